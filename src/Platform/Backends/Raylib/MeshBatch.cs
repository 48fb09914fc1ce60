namespace Platform.Backends.Raylib;

/// <summary>What copies of a mesh must share to be drawn in one call: the mesh (vertex array and index count), the texture and the face culling.</summary>
internal readonly record struct BatchKey(uint Vao, int IndexCount, uint Texture, bool DoubleSided);

/// <summary>One drawing call: <paramref name="Count"/> copies of a mesh, their data from instance <paramref name="First"/> of the pass's buffer on.</summary>
internal readonly record struct MeshBatch(BatchKey Key, int First, int Count);
