namespace Engine;

/// <summary>Marks where sound is heard from; a scene should hold one.</summary>
public sealed class AudioListener : Component
{
}
