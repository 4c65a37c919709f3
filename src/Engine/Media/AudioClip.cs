namespace Engine;

/// <summary>A sound by name; the desktop window finds the file of that name. Length in seconds.</summary>
public sealed record AudioClip(string Name, float Length);
