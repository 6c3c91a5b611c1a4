using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>Draws the 3D part of a draw list: each camera pass's batches, blob shadows, world sprites and billboards.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly SceneShader _lit = new(ShaderSources.Vertex, ShaderSources.FragmentLit, instanced: false);
    private readonly SceneShader _litInstanced = new(ShaderSources.VertexInstanced, ShaderSources.FragmentLit, instanced: true);
    private readonly SceneShader _unlit = new(ShaderSources.Vertex, ShaderSources.FragmentUnlit, instanced: false);
    private readonly SceneShader _unlitInstanced = new(ShaderSources.VertexInstanced, ShaderSources.FragmentUnlit, instanced: true);
    private readonly GpuMeshCache _meshes = new();
    private readonly SpriteTextures _textures;
    private Matrix4x4[] _transposed = new Matrix4x4[256];

    public SceneRenderer(SpriteTextures textures) => _textures = textures;

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent by the last <see cref="Draw"/>.</summary>
    public long Triangles { get; private set; }

    public void Draw(DrawList list)
    {
        DrawCalls = 0;
        Triangles = 0;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        var aspect = list.ScreenHeight == 0 ? 1f : (float)list.ScreenWidth / list.ScreenHeight;
        // Without a camera that clears, the swapped-in buffer would show stale frames under the UI.
        if (list.PassCount == 0 || !list.GetPass(0).ClearColor)
            ClearBackground(Color.Black);
        for (var i = 0; i < list.PassCount; i++)
            DrawPass(list, list.GetPass(i), aspect);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _meshes.EndFrame();
    }

    private void DrawPass(DrawList list, CameraPass pass, float aspect)
    {
        if (pass.ClearColor)
        {
            ClearBackground(ColorConvert.ToColor(pass.Background));
        }
        else
        {
            // Depth only: the colour mask keeps the earlier cameras' picture.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(GlProjection(pass.FieldOfView, aspect, pass.NearClip, pass.FarClip)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _lit.SetLight(list.Light, pass.Position);
        _litInstanced.SetLight(list.Light, pass.Position);

        var batches = list.Batches.Slice(pass.BatchStart, pass.BatchCount);
        var instances = list.Instances;
        foreach (ref readonly var batch in batches)
        {
            if (!batch.IsBlended)
                DrawBatch(batch, instances);
        }
        Rlgl.DisableDepthMask();
        foreach (ref readonly var batch in batches)
        {
            if (batch.IsBlended)
                DrawBatch(batch, instances);
        }
        Rlgl.DisableBackfaceCulling();
        DrawSprites(list.Sprites.Slice(pass.SpriteStart, pass.SpriteCount));
        DrawBillboards(list.Billboards.Slice(pass.BillboardStart, pass.BillboardCount), pass.Right, pass.Up);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawBatch(in MeshBatch batch, ReadOnlySpan<Matrix4x4> instances)
    {
        if (!_meshes.TryGet(batch.Mesh, out var gpu))
            return;
        var lit = batch.Kind == BatchKind.Lit;
        DrawCalls++;
        Triangles += (long)batch.Mesh.TriangleCount * batch.InstanceCount;
        if (batch.InstanceCount == 1)
        {
            var shader = lit ? _lit : _unlit;
            shader.SetColor(batch.Color);
            DrawMesh(gpu, shader.Material, Matrix4x4.Transpose(instances[batch.InstanceStart]));
            return;
        }
        var instanced = lit ? _litInstanced : _unlitInstanced;
        instanced.SetColor(batch.Color);
        if (_transposed.Length < batch.InstanceCount)
            _transposed = new Matrix4x4[Math.Max(batch.InstanceCount, _transposed.Length * 2)];
        for (var i = 0; i < batch.InstanceCount; i++)
            _transposed[i] = Matrix4x4.Transpose(instances[batch.InstanceStart + i]);
        fixed (Matrix4x4* transforms = _transposed)
            DrawMeshInstanced(gpu, instanced.Material, transforms, batch.InstanceCount);
    }

    private void DrawSprites(ReadOnlySpan<SpriteDraw> sprites)
    {
        foreach (ref readonly var sprite in sprites)
        {
            var w = sprite.World;
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(_textures.Get(sprite.Sprite).Id);
            var c = ColorConvert.ToColor(sprite.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(Vector3.Transform(new Vector3(-0.5f, 0.5f, 0f), w), 0f, 0f);
            Vertex(Vector3.Transform(new Vector3(-0.5f, -0.5f, 0f), w), 0f, 1f);
            Vertex(Vector3.Transform(new Vector3(0.5f, -0.5f, 0f), w), 1f, 1f);
            Vertex(Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), w), 1f, 0f);
            Rlgl.End();
            Rlgl.SetTexture(0);
            DrawCalls++;
            Triangles += 2;
        }
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawBillboards(ReadOnlySpan<Billboard> billboards, Vector3 right, Vector3 up)
    {
        if (billboards.Length == 0)
            return;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(_textures.Dot.Id);
        foreach (ref readonly var b in billboards)
        {
            var r = right * (b.Size * 0.5f);
            var u = up * (b.Size * 0.5f);
            var c = ColorConvert.ToColor(b.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(b.Position - r + u, 0f, 0f);
            Vertex(b.Position - r - u, 0f, 1f);
            Vertex(b.Position + r - u, 1f, 1f);
            Vertex(b.Position + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        DrawCalls++;
        Triangles += 2L * billboards.Length;
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The camera's left-handed projection with GL's clip depth of −1..1 (row-vector convention).</summary>
    internal static Matrix4x4 GlProjection(float fieldOfView, float aspect, float near, float far)
    {
        var sy = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            sy / aspect, 0, 0, 0,
            0, sy, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
        _litInstanced.Dispose();
        _unlit.Dispose();
        _unlitInstanced.Dispose();
    }
}
