using Engine;

/// <summary>One enemy of a wave. Least form: the type the death notification carries; the enemy itself is completed elsewhere.</summary>
public partial class Enemy : Component
{
}
