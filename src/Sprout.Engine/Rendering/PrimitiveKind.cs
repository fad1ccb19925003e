/*
 * Lists the shapes that Primitives.GetMesh builds and caches as meshes.
 */
namespace Sprout.Engine.Rendering;

public enum PrimitiveKind { Cube, Sphere, Cylinder, Capsule, Plane, Quad, Cone }
