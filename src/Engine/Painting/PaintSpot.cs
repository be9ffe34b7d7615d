namespace Engine;

/// <summary>A place on a mesh that can hold paint, in the mesh's own space.</summary>
/// <param name="Room">How far paint may stand out from here before it reaches a spared zone.</param>
/// <param name="Luck">From 0 to 1 and unrelated to its neighbours', so that paint need not look even.</param>
public readonly record struct PaintSpot(Vector3 Position, Vector3 Normal, float Room, float Luck);
