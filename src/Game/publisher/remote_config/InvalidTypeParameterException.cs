namespace Ostrum;

/// <summary>A remote variable was declared with a value type the store cannot hold.</summary>
public sealed class InvalidTypeParameterException : Exception
{
    public InvalidTypeParameterException(string message) : base(message) { }
}
