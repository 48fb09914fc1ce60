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
/// Draws the 3D world through the main camera: solid surfaces and lines first, then particle
/// batches, then the blended things (sprites, decals, shadows) in sorted order without writing depth.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly LitShader _shader;
    private readonly TransparentQueue _transparent = new();
    private RMaterial _material;

    public WorldPass(Logger log, GpuTextures textures)
    {
        _meshes = new GpuMeshes(log);
        _textures = textures;
        _shader = new LitShader(log);
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public void Draw(World world, in CameraView view, int screenWidth, int screenHeight)
    {
        var rendering = world.Rendering;
        SetLight(rendering);
        Rlgl.DrawRenderBatchActive();
        var rect = view.PixelRect;
        Rlgl.Viewport((int)rect.x, (int)rect.y, (int)rect.width, (int)rect.height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlSpace.ToRaylib(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlSpace.ToRaylib(view.WorldToCamera));
        Rlgl.EnableDepthTest();

        _transparent.Clear();
        Matrix4x4.Invert(view.WorldToCamera, out var cameraToWorld);
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isVisible)
                continue;
            if (r is SpriteRenderer sprite)
                _transparent.Add(sprite, sprite.sortingOrder, view.WorldToCamera);
            else if (r is LineRenderer line)
                LinePainter.Draw(line, cameraToWorld.Translation);
            else if (r is MeshRenderer mesh && r.sharedMaterial!.Transparent)
                _transparent.Add(mesh, 0, view.WorldToCamera);
            else if (r is MeshRenderer solid)
                DrawRenderer(solid);
        }

        var batches = rendering.Batches;
        for (var i = 0; i < batches.Count; i++)
            if (batches[i].IsVisible)
                DrawBatch(batches[i]);

        _transparent.Sort();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rl.BeginBlendMode(BlendMode.Alpha);
        for (var i = 0; i < _transparent.Count; i++)
        {
            if (_transparent[i] is SpriteRenderer sprite)
                DrawSprite(sprite);
            else
                DrawRenderer((MeshRenderer)_transparent[i]);
        }
        Rl.EndBlendMode();
        Rlgl.EnableDepthMask();

        Rl.EndMode3D();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    private void SetLight(RenderWorld rendering)
    {
        var ambient = rendering.AmbientLight;
        var light = rendering.MainLight;
        var direction = light?.Direction ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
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

    private void DrawSprite(SpriteRenderer sprite)
    {
        var quad = PrimitiveMeshes.Get(PrimitiveType.Quad);
        if (!_meshes.TryGet(quad, out var gpu))
            return;
        var material = sprite.sharedMaterial!;
        DrawMesh(gpu, quad, material, material.color * sprite.color, sprite.QuadToWorld);
    }

    private void DrawBatch(IRenderBatch batch)
    {
        if (!_meshes.TryGet(batch.Mesh, out var gpu))
            return;
        for (var i = 0; i < batch.InstanceCount; i++)
        {
            batch.GetInstance(i, out var placement, out var tint);
            DrawMesh(gpu, batch.Mesh, batch.Material, batch.Material.color * tint, placement);
        }
    }

    private void DrawMesh(Raylib_cs.Mesh gpu, Rendering.Mesh mesh, Rendering.Material material, PColor tint, in Matrix4x4 placement)
    {
        _shader.SetSurface(!material.Unlit, mesh.BoundsMin.Z, mesh.BoundsMax.Z, material.ShownFraction);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.mainTexture);
        if (material.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        Rl.DrawMesh(gpu, _material, GlSpace.ToRaylib(placement));
        if (material.DoubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    public static Raylib_cs.Color ToRaylib(PColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
