/*
 * Turns one world, seen through one camera view, into raylib calls. Draw runs the order that the
 * rest depends on: Begin sets viewport and matrices, lines are painted as they are met, while
 * meshes, sprites and render batches are only gathered in the batcher. Their instances are then
 * uploaded together, solid batches are painted, BeginBlended switches state, blended batches
 * follow, and End puts the state back. The lists, the matrices and the instance buffer are shared
 * by the helpers and refilled by each Draw. A new drawing step must be both run and handed to the
 * recorder, or recordings will lack it.
 */
using System.Numerics;
using PColor = Platform.Rendering.Color;
using Platform.Hosting;
using Platform.Logging;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Draws the 3D world through the main camera: solid surfaces, lines and particle batches first,
/// then the blended things (sprites, decals, shadows) in sorted order without writing depth. Copies
/// of a mesh that share its texture go out in one instanced call (<see cref="MeshBatcher"/>), so a
/// floor of hundreds of bills costs a handful of calls, and a renderer that stood still keeps its
/// worked-out placement (<see cref="PlacementCache"/>). Every drawing call goes through a value
/// (<see cref="PassSetup"/>, <see cref="MeshBatch"/>, the frame's instances) that a
/// <see cref="FrameRecorder"/> can keep.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly LitShader _shader;
    private readonly TransparentQueue _transparent = new();
    private readonly FrameRecorder _recorder;
    private readonly LinePainter _lines = new();
    private readonly MeshBatcher _batcher = new();
    private readonly InstanceBuffer _instances = new();
    private readonly PlacementCache _placements = new();
    /// <summary>
    /// Indexes into the world's renderer list, not positions among the shown ones, because
    /// placements are kept by that index. With renderer 0 hidden and 1 shown it holds just 1, and
    /// slot 0 is forgotten.
    /// </summary>
    private readonly List<int> _shown = new();
    /// <summary>
    /// Read back in Draw once Begin has loaded the camera's matrices; sprites and batch instances
    /// work out their placements from it, so it must be set before anything is added.
    /// </summary>
    private PassMatrices _matrices;

    public WorldPass(Logger log, GpuTextures textures, FrameRecorder recorder)
    {
        _meshes = new GpuMeshes(log);
        _textures = textures;
        _recorder = recorder;
        _shader = new LitShader(log, textures.White.Id);
    }

    public void Draw(World world, in CameraView view, int screenWidth, int screenHeight)
    {
        var rendering = world.Rendering;
        var pass = Setup(rendering, view);
        Begin(pass);
        if (_recorder.IsRecording)
            _recorder.Add(Begin, pass);

        _transparent.Clear();
        _batcher.Clear();
        _matrices = PassMatrices.Current();
        // The inverse's translation is the camera's world position, which line ribbons are built
        // from.
        Matrix4x4.Invert(view.WorldToCamera, out var cameraToWorld);
        var renderers = rendering.Renderers;
        _placements.Begin(_matrices, renderers.Count);
        // The shown ones are picked out first, in a loop short enough that the processor fetches
        // many renderers (and their objects) at once: hundreds lie switched off in pools, and each
        // is far from the last in memory.
        _shown.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].isVisible)
                _shown.Add(i);
            else
                _placements.Forget(i);
        }
        for (var s = 0; s < _shown.Count; s++)
        {
            var i = _shown[s];
            var r = renderers[i];
            // Sprites are tested first and go to the sorted queue without a look at their
            // material. Meshes are split by their material's Transparent flag, and transparent
            // ones queue with sorting order 0 beside the sprites' own orders. A renderer of
            // another kind is not drawn.
            if (r is SpriteRenderer sprite)
                _transparent.Add(sprite, i, sprite.sortingOrder, view.WorldToCamera);
            else if (r is LineRenderer line)
                DrawLine(line, cameraToWorld.Translation);
            else if (r is MeshRenderer mesh && r.sharedMaterial!.Transparent)
                _transparent.Add(mesh, i, 0, view.WorldToCamera);
            else if (r is MeshRenderer solid)
                AddRenderer(solid, i, blended: false);
        }

        DrawDebugLines(rendering.DebugLines, world.Clock.realtimeSinceStartupAsDouble);

        var batches = rendering.Batches;
        for (var i = 0; i < batches.Count; i++)
            if (batches[i].IsVisible)
                AddBatch(batches[i]);

        // Sorting has to come before the loop below, which hands blended things to the batcher in
        // queue order. SlotOf carries each mesh's original list index through the sort, so its
        // cached placement is still found.
        _transparent.Sort();
        for (var i = 0; i < _transparent.Count; i++)
        {
            if (_transparent[i] is SpriteRenderer sprite)
                AddSprite(sprite);
            else
                AddRenderer((MeshRenderer)_transparent[i], _transparent.SlotOf(i), blended: true);
        }
        _batcher.Finish();
        // Must come before either Paint, since both solid and blended batches read their instances
        // from this one buffer.
        Upload(_batcher.Instances);
        if (_recorder.IsRecording)
            _recorder.Add(Upload, new ReadOnlyMemory<MeshInstance>(_batcher.Instances.ToArray()));
        Paint(_batcher.Solid);
        BeginBlended();
        if (_recorder.IsRecording)
            _recorder.Add(BeginBlended);
        Paint(_batcher.Blended);
        var screen = (screenWidth, screenHeight);
        End(screen);
        if (_recorder.IsRecording)
            _recorder.Add(End, screen);
    }

    /// <summary>
    /// Without a main light the direction falls back to a fixed unit vector and the light's colour
    /// is zero. Intensity is multiplied in without clamping: colour (1, 0.5, 0) at intensity 2
    /// gives (2, 1, 0).
    /// </summary>
    private static PassSetup Setup(RenderWorld rendering, in CameraView view)
    {
        var ambient = rendering.AmbientLight;
        var light = rendering.MainLight;
        var direction = light?.Direction ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var color = light is null ? Vector3.Zero : new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        return new PassSetup(direction, color, new Vector3(ambient.r, ambient.g, ambient.b), view.PixelRect,
            GlSpace.ToRaylib(view.Projection), GlSpace.ToRaylib(view.WorldToCamera));
    }

    private void Begin(PassSetup pass)
    {
        _shader.SetLight(pass.LightDirection, pass.LightColor, pass.Ambient);
        // Flushes geometry queued earlier, which would otherwise be drawn with this camera's
        // viewport and matrices.
        Rlgl.DrawRenderBatchActive();
        var rect = pass.Rect;
        Rlgl.Viewport((int)rect.x, (int)rect.y, (int)rect.width, (int)rect.height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the projection in force before the pass; Rl.EndMode3D in End pops it, so the two
        // must stay paired.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(pass.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(pass.WorldToCamera);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Blended things come after every solid one, without writing depth.</summary>
    private static void BeginBlended()
    {
        // Queued lines are flushed while depth writing is still on; after the mask changes they
        // would no longer write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rl.BeginBlendMode(BlendMode.Alpha);
    }

    private static void End((int Width, int Height) screen)
    {
        Rl.EndBlendMode();
        // Depth writing must be back on before the next depth clear, because OpenGL's clear obeys
        // the mask.
        Rlgl.EnableDepthMask();
        Rl.EndMode3D();
        Rlgl.Viewport(0, 0, screen.Width, screen.Height);
    }

    private void DrawLine(LineRenderer line, Vector3 cameraPosition)
    {
        var ribbon = _lines.Ribbon(line, cameraPosition);
        LinePainter.Paint(ribbon);
        // The recorder gets its own copy of the corners, so the recording does not lean on the
        // painter's memory, which is shared by all lines.
        if (_recorder.IsRecording)
            _recorder.Add(LinePainter.Paint, new ArraySegment<LinePainter.Corner>(ribbon.ToArray()));
    }

    private void DrawDebugLines(DebugLines debugLines, double now)
    {
        debugLines.Prune(now);
        var lines = debugLines.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            PaintDebugLine(line);
            if (_recorder.IsRecording)
                _recorder.Add(PaintDebugLine, line);
        }
    }

    private static void PaintDebugLine(DebugLines.Line line) => Rl.DrawLine3D(line.Start, line.End, ToRaylib(line.Color));

    /// <param name="slot">Where <paramref name="renderer"/> stands in the world's list, which keeps its placement.</param>
    private void AddRenderer(MeshRenderer renderer, int slot, bool blended)
    {
        var mesh = renderer.Mesh;
        // A renderer without a mesh, or whose mesh has no GPU copy to offer, is skipped for this
        // frame.
        if (mesh is null || !_meshes.TryGet(mesh, out var gpu))
            return;
        var material = renderer.sharedMaterial!;
        Add(gpu, mesh, material, material.color, _placements.Of(slot, renderer), blended);
    }

    private void AddSprite(SpriteRenderer sprite)
    {
        var quad = PrimitiveMeshes.Get(PrimitiveType.Quad);
        if (!_meshes.TryGet(quad, out var gpu))
            return;
        var material = sprite.sharedMaterial!;
        Add(gpu, quad, material, material.color * sprite.color, MeshPlacement.Of(_matrices, GlSpace.ToRaylib(sprite.QuadToWorld)), blended: true);
    }

    /// <summary>
    /// Instances join the solid batches whatever their material's Transparent flag says, and their
    /// placements are worked out afresh on each Draw.
    /// </summary>
    private void AddBatch(IRenderBatch batch)
    {
        if (!_meshes.TryGet(batch.Mesh, out var gpu))
            return;
        for (var i = 0; i < batch.InstanceCount; i++)
        {
            batch.GetInstance(i, out var placement, out var tint);
            Add(gpu, batch.Mesh, batch.Material, batch.Material.color * tint, MeshPlacement.Of(_matrices, GlSpace.ToRaylib(placement)), blended: false);
        }
    }

    private void Add(Raylib_cs.Mesh gpu, Rendering.Mesh mesh, Rendering.Material material, PColor tint, in MeshPlacement placement, bool blended)
    {
        // The key holds what must be equal within one instanced call; tint, lighting and shown
        // fraction travel per instance, so two materials differing only in colour can share a
        // call. The second value is the vertex count: 12 triangles give 36.
        var key = new BatchKey(gpu.VaoId, gpu.TriangleCount * 3, _textures.Get(material.mainTexture).Id, material.DoubleSided);
        var instance = MeshInstance.Of(placement, ToRaylib(tint), !material.Unlit, mesh.BoundsMin.Z, mesh.BoundsMax.Z, material.ShownFraction);
        if (blended)
            _batcher.AddBlended(key, instance);
        else
            _batcher.AddSolid(key, instance);
    }

    /// <summary>
    /// The form the recorder can keep: a span cannot be stored on the heap, memory over a copied
    /// array can.
    /// </summary>
    private void Upload(ReadOnlyMemory<MeshInstance> instances) => _instances.Upload(instances.Span);

    private void Upload(ReadOnlySpan<MeshInstance> instances) => _instances.Upload(instances);

    private void Paint(IReadOnlyList<MeshBatch> batches)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            Paint(batches[i]);
            if (_recorder.IsRecording)
                _recorder.Add(Paint, batches[i]);
        }
    }

    private void Paint(MeshBatch batch) => _shader.Paint(batch, _instances.Id);

    public static Raylib_cs.Color ToRaylib(PColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Rounds, then clamps, so out-of-range colours saturate instead of wrapping: 0.5 gives 128,
    /// 1.2 gives 306 and then 255, and -0.1 gives 0.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Releases what the pass made for itself; the textures and the recorder were handed in and are
    /// left to their owner.
    /// </summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _instances.Dispose();
        _shader.Dispose();
    }
}
