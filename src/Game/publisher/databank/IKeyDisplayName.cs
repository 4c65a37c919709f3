/// <summary>A readable name for a data-bank key.</summary>
public interface IKeyDisplayName
{
    string KeyName { get; }
}
