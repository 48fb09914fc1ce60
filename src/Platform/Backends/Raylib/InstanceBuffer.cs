using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>The GPU buffer holding a pass's <see cref="MeshInstance"/>s, written once a frame and grown when a frame needs more.</summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private int _capacity;

    public uint Id { get; private set; }

    public void Upload(ReadOnlySpan<MeshInstance> instances)
    {
        if (instances.IsEmpty)
            return;
        if (instances.Length > _capacity)
        {
            if (Id != 0)
                Rlgl.UnloadVertexBuffer(Id);
            _capacity = Math.Max(instances.Length, _capacity * 2);
            Id = Rlgl.LoadVertexBuffer(null, _capacity * MeshInstance.Stride, true);
        }
        fixed (MeshInstance* data = instances)
            Rlgl.UpdateVertexBuffer(Id, data, instances.Length * MeshInstance.Stride, 0);
    }

    public void Dispose()
    {
        if (Id != 0)
            Rlgl.UnloadVertexBuffer(Id);
        Id = 0;
        _capacity = 0;
    }
}
