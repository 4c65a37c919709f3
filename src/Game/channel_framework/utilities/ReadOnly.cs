namespace Zr;

/// <summary>Marks a serialised field as shown read-only in an editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnly : Attribute { }
