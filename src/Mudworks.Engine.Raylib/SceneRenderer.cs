using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>Draws the 3D part of a draw list: each camera pass's batches, blob shadows, world sprites and billboards.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int VertexColorLocation = 3;

    // The octagon around the unit disc as texture coordinates: its corners lie on the edges of the unit square.
    private static readonly Vector2[] Octagon = OctagonCorners();

    // Three quads cover it: the two ends and the middle band.
    private static readonly int[] OctagonQuads = [0, 1, 2, 3, 0, 3, 4, 7, 4, 5, 6, 7];

    private readonly SceneShader _lit = new(ShaderSources.VertexLit, ShaderSources.Fragment);
    private readonly SceneShader _unlit = new(ShaderSources.VertexUnlit, ShaderSources.Fragment);
    private readonly GpuMeshCache _meshes = new();
    private readonly InstanceBuffer _instances = new();
    private readonly SpriteTextures _textures;
    private readonly StaticLayer _staticLayer = new();
    private readonly StaticLayerTarget _staticTarget;
    private uint _boundShader;

    /// <param name="keepStaticLayer">False for a multisampled window, whose static picture is always drawn afresh.</param>
    public SceneRenderer(SpriteTextures textures, bool keepStaticLayer)
    {
        _textures = textures;
        _staticTarget = new StaticLayerTarget(keepStaticLayer);
    }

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
        _instances.Upload(list.Instances, list.InstanceColors);
        // Meshes without vertex colours read this constant instead.
        var white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(VertexColorLocation, &white, (int)ShaderAttributeDataType.Vec4, 1);
        var first = _staticTarget.Usable ? _staticLayer.Next(list) : StaticLayerStep.Direct;
        for (var i = 0; i < list.PassCount; i++)
            DrawPass(list, list.GetPass(i), aspect, i == 0 ? first : StaticLayerStep.Direct);
        Rlgl.DrawRenderBatchActive();
        GlQueue.Flush();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _meshes.EndFrame();
    }

    private void DrawPass(DrawList list, CameraPass pass, float aspect, StaticLayerStep step)
    {
        var projection = GlProjection(pass.FieldOfView, aspect, pass.NearClip, pass.FarClip);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        var viewProjection = pass.View * projection;
        _unlit.BeginPass(viewProjection, list.Light, pass.Position);
        _lit.BeginPass(viewProjection, list.Light, pass.Position);
        _boundShader = _lit.Id;

        var batches = list.Batches.Slice(pass.BatchStart, pass.BatchCount);
        var kept = step != StaticLayerStep.Direct && ShowStaticLayer(pass, batches, step);
        if (!kept)
            Clear(pass);
        // The frame goes to the driver in parts (the copied layer, the opaque meshes, the see-through rest, the UI), so
        // software GL rasterises each while the next is submitted: the game's frame is a third shorter. A clear alone is
        // not worth a part: the driver folds it into what is drawn next.
        if (kept)
            GlQueue.Flush();
        var drewOpaque = false;
        foreach (ref readonly var batch in batches)
        {
            if (batch.IsBlended || (kept && batch.IsStatic))
                continue;
            DrawBatch(batch);
            drewOpaque = true;
        }
        if (drewOpaque)
            GlQueue.Flush();
        Rlgl.DisableDepthMask();
        Rlgl.DisableVertexArray();

        // Shadows, sprites and billboards go through raylib's own batch, which reads its matrix stack. Shadows come
        // before see-through meshes, so those are not darkened by the shadows on the ground below them.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        Rlgl.DisableBackfaceCulling();
        DrawShadows(list, batches);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _boundShader = 0;
        foreach (ref readonly var batch in batches)
        {
            if (batch is { IsBlended: true, Kind: not BatchKind.Shadow })
                DrawBatch(batch);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();

        Rlgl.DisableBackfaceCulling();
        DrawSprites(list.Sprites.Slice(pass.SpriteStart, pass.SpriteCount));
        DrawBillboards(list.Billboards.Slice(pass.BillboardStart, pass.BillboardCount), pass.Right, pass.Up);
        // One flush for both, while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Clear(CameraPass pass)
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
    }

    /// <summary>
    /// Puts the pass's clear and static batches into the window from the kept copy, drawing that copy first when it
    /// is due; false when the copy cannot be had, and the pass draws everything itself.
    /// </summary>
    private bool ShowStaticLayer(CameraPass pass, ReadOnlySpan<MeshBatch> batches, StaticLayerStep step)
    {
        if (step == StaticLayerStep.Fill)
        {
            // Switching targets flushes raylib's batch, which leaves no program bound.
            _boundShader = 0;
            if (!_staticTarget.Begin(GetRenderWidth(), GetRenderHeight()))
            {
                _staticLayer.Forget();
                return false;
            }
            Clear(pass);
            foreach (ref readonly var batch in batches)
            {
                if (batch.IsStatic)
                    DrawBatch(batch);
            }
            Rlgl.DisableVertexArray();
            _staticTarget.EndAndShow();
        }
        else
        {
            _staticTarget.Show();
            // Still in use: keep their GPU copies from being freed as unused.
            foreach (ref readonly var batch in batches)
            {
                if (batch.IsStatic)
                    _meshes.TryGet(batch.Mesh, out _);
            }
        }
        // The copy is drawn with a program of its own.
        _boundShader = 0;
        DrawCalls++;
        return true;
    }

    private void DrawBatch(in MeshBatch batch)
    {
        if (!_meshes.TryGet(batch.Mesh, out var gpu))
            return;
        var shader = batch.Kind == BatchKind.Lit ? _lit.Id : _unlit.Id;
        if (shader != _boundShader)
        {
            Rlgl.EnableShader(shader);
            _boundShader = shader;
        }
        DrawCalls++;
        Triangles += (long)batch.Mesh.TriangleCount * batch.InstanceCount;
        Rlgl.EnableVertexArray(gpu.VaoId);
        _instances.Bind(batch.InstanceStart);
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, batch.InstanceCount);
    }

    // Each blob shadow is one textured octagon in the ground plane of its disc, not the disc's many triangles: its
    // corners are the quad's, cut where the texture is clear anyway, so a sixth fewer pixels are blended.
    private void DrawShadows(DrawList list, ReadOnlySpan<MeshBatch> batches)
    {
        var worlds = list.Instances;
        var colors = list.InstanceColors;
        Span<Vector3> corners = stackalloc Vector3[Octagon.Length];
        foreach (ref readonly var batch in batches)
        {
            if (batch.Kind != BatchKind.Shadow)
                continue;
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(_textures.Shadow.Id);
            for (var i = batch.InstanceStart; i < batch.InstanceStart + batch.InstanceCount; i++)
            {
                var w = worlds[i];
                var c = ColorConvert.ToColor(colors[i]);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                for (var k = 0; k < Octagon.Length; k++)
                    corners[k] = Vector3.Transform(new Vector3(Octagon[k].X - 0.5f, 0f, 0.5f - Octagon[k].Y), w);
                foreach (var k in OctagonQuads)
                    Vertex(corners[k], Octagon[k]);
            }
            Rlgl.End();
            DrawCalls++;
            Triangles += 6L * batch.InstanceCount;
        }
    }

    private static Vector2[] OctagonCorners()
    {
        var corners = new Vector2[8];
        var radius = 0.5f / MathF.Cos(MathF.PI / 8f);
        for (var k = 0; k < corners.Length; k++)
        {
            var angle = MathF.PI / 8f + k * MathF.PI / 4f;
            corners[k] = new Vector2(0.5f + radius * MathF.Cos(angle), 0.5f + radius * MathF.Sin(angle));
        }
        return corners;
    }

    // Sprites share atlas pages, so raylib's batch draws a run of them on one page at once.
    private void DrawSprites(ReadOnlySpan<SpriteDraw> sprites)
    {
        if (sprites.Length == 0)
            return;
        var page = -1;
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var sprite in sprites)
        {
            var region = _textures.Get(sprite.Sprite);
            if (region.Page != page)
            {
                page = region.Page;
                Rlgl.SetTexture(_textures.Atlas.Texture(page));
                DrawCalls++;
            }
            var w = sprite.World;
            var c = ColorConvert.ToColor(sprite.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(Vector3.Transform(new Vector3(-0.5f, 0.5f, 0f), w), region.At(0f, 0f));
            Vertex(Vector3.Transform(new Vector3(-0.5f, -0.5f, 0f), w), region.At(0f, 1f));
            Vertex(Vector3.Transform(new Vector3(0.5f, -0.5f, 0f), w), region.At(1f, 1f));
            Vertex(Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), w), region.At(1f, 0f));
            Triangles += 2;
        }
        Rlgl.End();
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
            Vertex(b.Position - r + u, Vector2.Zero);
            Vertex(b.Position - r - u, Vector2.UnitY);
            Vertex(b.Position + r - u, Vector2.One);
            Vertex(b.Position + r + u, Vector2.UnitX);
        }
        Rlgl.End();
        DrawCalls++;
        Triangles += 2L * billboards.Length;
    }

    private static void Vertex(Vector3 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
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
        _instances.Dispose();
        _staticTarget.Dispose();
        _lit.Dispose();
        _unlit.Dispose();
    }
}
