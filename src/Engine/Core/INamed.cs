namespace Engine;

/// <summary>An object whose name can be given after it was made, such as a loaded resource.</summary>
public interface INamed
{
    string Name { get; set; }
}
