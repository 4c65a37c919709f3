/*
 * Names the primitive a Shape draws, a cube unless set otherwise.
 */
namespace Engine;

public enum ShapeKind { Cube, Sphere, Cylinder, Cone, Capsule, Plane }
