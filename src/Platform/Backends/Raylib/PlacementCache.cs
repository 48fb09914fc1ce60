using System.Runtime.InteropServices;
using Platform.Rendering;

namespace Platform.Backends.Raylib;

/// <summary>
/// Each renderer's <see cref="MeshPlacement"/> from the passes before, kept by the renderer's place
/// in the world's list until its transform or the pass's matrices change. Most of a floor's copies
/// stand still from one frame to the next, and the matrix products and the inverse are most of what
/// gathering a copy costs. A place taken over by another renderer, or left empty, is worked out again,
/// and a place whose renderer is not drawn lets go of it, so a renderer that left the world is
/// never kept alive here.
/// </summary>
internal sealed class PlacementCache
{
    private Entry[] _entries = new Entry[256];
    private int _used;
    private PassMatrices _pass;

    /// <summary>Starts a pass of <paramref name="renderers"/> renderers under <paramref name="pass"/>: a camera that moved makes every kept placement stale.</summary>
    public void Begin(in PassMatrices pass, int renderers)
    {
        if (!SameBits(pass, _pass))
        {
            _pass = pass;
            Array.Clear(_entries, 0, _used);
        }
        else if (renderers < _used)
        {
            // Places past the list's end have no renderer left to draw.
            Array.Clear(_entries, renderers, _used - renderers);
        }
        if (_entries.Length < renderers)
            Array.Resize(ref _entries, Math.Max(renderers, _entries.Length * 2));
        _used = renderers;
    }

    /// <summary>Where the copy of <paramref name="renderer"/>, at <paramref name="slot"/> in the world's list, lands this pass.</summary>
    public ref readonly MeshPlacement Of(int slot, Renderer renderer)
    {
        ref var entry = ref _entries[slot];
        var transform = renderer.transform;
        var version = transform.Version;
        if (!ReferenceEquals(entry.Owner, renderer) || entry.Version != version)
            entry = new Entry(renderer, version, MeshPlacement.Of(_pass, GlSpace.ToRaylib(transform.localToWorldMatrix)));
        return ref entry.Placement;
    }

    /// <summary>The renderer at <paramref name="slot"/> is not drawn this pass: its place keeps nothing.</summary>
    public void Forget(int slot)
    {
        ref var entry = ref _entries[slot];
        if (entry.Owner is not null)
            entry = default;
    }

    private static bool SameBits(in PassMatrices a, in PassMatrices b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<PassMatrices>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<PassMatrices>(in b)));

    private readonly struct Entry(Renderer owner, int version, MeshPlacement placement)
    {
        public readonly Renderer? Owner = owner;
        public readonly int Version = version;
        public readonly MeshPlacement Placement = placement;
    }
}
