using System.Numerics;

namespace Desktop;

/// <summary>A unit mesh on the CPU: positions, normals, an alpha per vertex and counter-clockwise triangles.</summary>
public sealed record UnitGeometry(Vector3[] Positions, Vector3[] Normals, float[] Alphas, ushort[] Indices);
