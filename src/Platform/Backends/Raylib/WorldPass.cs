/*
 * Renders one frame of a World from a CameraView. Draw uploads the light, loads the view's
 * matrices into rlgl by hand, then sends mesh renderers and instanced batches down to DrawMesh,
 * the one place that issues a mesh draw. All draws share a single raylib material, whose colour
 * and texture are overwritten before each call, so nothing may rely on its contents between draws.
 * Mesh lookups go through GpuMeshes, and a mesh it cannot supply is skipped.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Logging;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using PColor = Platform.Rendering.Color;
using RMaterial = Raylib_cs.Material;

namespace Platform.Backends.Raylib;

/// <summary>
/// Draws the 3D world through the main camera: opaque surfaces first, then transparent ones
/// (decals, shadows) blended without writing depth, then particle batches.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly LitShader _shader;
    /// <summary>
    /// Scratch list kept between frames to avoid a new allocation; its contents matter only within
    /// one Draw.
    /// </summary>
    private readonly List<MeshRenderer> _transparent = new();
    private RMaterial _material;

    public WorldPass(Logger log, GpuTextures textures)
    {
        _meshes = new GpuMeshes(log);
        _textures = textures;
        _shader = new LitShader(log);
        _material = Rl.LoadMaterialDefault();
        // Every DrawMesh call goes through this material, so the lit shader is attached once here.
        _material.Shader = _shader.Shader;
    }

    public void Draw(World world, in CameraView view)
    {
        var rendering = world.Rendering;
        SetLight(rendering);
        // Flushes geometry already queued, which would otherwise be drawn later with the matrices
        // set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the caller's projection; EndMode3D at the end pops it.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlSpace.ToRaylib(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlSpace.ToRaylib(view.WorldToCamera));
        Rlgl.EnableDepthTest();

        _transparent.Clear();
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer r || !r.isVisible)
                continue;
            // Relies on a visible renderer having a material; the ! only silences the compiler.
            if (r.sharedMaterial!.Transparent)
                _transparent.Add(r);
            else
                DrawRenderer(r);
        }

        // Transparent surfaces are still depth-tested against the opaque ones but leave no depth,
        // so they cannot hide each other. The mask must be back on before the batches.
        Rlgl.DisableDepthMask();
        Rl.BeginBlendMode(BlendMode.Alpha);
        foreach (var r in _transparent)
            DrawRenderer(r);
        Rl.EndBlendMode();
        Rlgl.EnableDepthMask();

        var batches = rendering.Batches;
        for (var i = 0; i < batches.Count; i++)
            if (batches[i].IsVisible)
                DrawBatch(batches[i]);

        // Closes the hand-made 3D setup: pops the projection pushed above, resets the model-view
        // matrix and turns depth testing off.
        Rl.EndMode3D();
    }

    private void SetLight(RenderWorld rendering)
    {
        var ambient = rendering.AmbientLight;
        var light = rendering.MainLight;
        var direction = light?.Direction ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        // Without a main light the colour is zero, so the fallback direction only has to be a
        // valid unit vector.
        var color = light is null ? Vector3.Zero : new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        _shader.SetLight(direction, color, new Vector3(ambient.r, ambient.g, ambient.b));
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        if (mesh is null || !_meshes.TryGet(mesh, out var gpu))
            return;
        var material = renderer.sharedMaterial!;
        DrawMesh(gpu, mesh, material, material.color, renderer.transform.localToWorldMatrix);
    }

    private void DrawBatch(IRenderBatch batch)
    {
        if (!_meshes.TryGet(batch.Mesh, out var gpu))
            return;
        for (var i = 0; i < batch.InstanceCount; i++)
        {
            batch.GetInstance(i, out var placement, out var tint);
            // The instance tint multiplies the material colour, so a white tint leaves it
            // unchanged.
            DrawMesh(gpu, batch.Mesh, batch.Material, batch.Material.color * tint, placement);
        }
    }

    private void DrawMesh(Raylib_cs.Mesh gpu, Rendering.Mesh mesh, Rendering.Material material, PColor tint, in Matrix4x4 placement)
    {
        // Surface values are set per draw because the shader is shared; the mesh's own Z bounds go
        // with them.
        _shader.SetSurface(!material.Unlit, mesh.BoundsMin.Z, mesh.BoundsMax.Z, material.GetFloat(ShaderProperties.Proportion));
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.mainTexture);
        if (material.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        Rl.DrawMesh(gpu, _material, GlSpace.ToRaylib(placement));
        if (material.DoubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    public static Raylib_cs.Color ToRaylib(PColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 127.5 and so 128, while 1.5 gives 382 and is held at 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
