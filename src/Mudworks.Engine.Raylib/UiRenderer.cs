using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Draws the UI walk over the 3D picture in screen pixels, in drawing order through raylib's batch with one shader:
/// images as atlas quads (whole, or filled horizontally, vertically or radially), labels line by line with their
/// outline, and scroll-view clipping as scissor rectangles. Pictures and glyphs share atlas pages, so the batch only
/// splits where the page or the clip changes.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const int RadialSegments = 48;

    /// <summary>How many times a picture is cut around what covers it; a window's rows need a few.</summary>
    private const int MaxCuts = 4;

    /// <summary>Plain blocks at least this large are drawn without reading the atlas.</summary>
    private const float PlainShaderPixels = 65536f;

    private readonly SpriteTextures _textures;
    private readonly TextRenderer _text;
    private readonly UiOcclusion _covers = new();
    private readonly Shader _shader = LoadShaderFromMemory(UiShaderSources.Vertex, UiShaderSources.Fragment);
    private readonly Shader _plainShader = LoadShaderFromMemory(UiShaderSources.Vertex, ShaderSources.Fragment);
    private int _screenHeight;
    private uint _texture;
    private bool _scissor;
    private UiRect _clip;

    public UiRenderer(SpriteTextures textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
        if (!IsShaderValid(_shader) || !IsShaderValid(_plainShader))
            throw new InvalidOperationException("The UI shader did not compile.");
    }

    /// <summary>Draw calls of the last <see cref="Draw"/>: one per change of atlas page or clip.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of the last <see cref="Draw"/>, glyphs included.</summary>
    public long Triangles { get; private set; }

    public void Draw(UiDrawList list, int screenHeight)
    {
        _screenHeight = screenHeight;
        DrawCalls = 0;
        Triangles = 0;
        _text.Triangles = 0;
        _texture = uint.MaxValue;
        _scissor = false;
        _textures.Prepare(list);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        FindCovers(list.Items);
        BeginShaderMode(_shader);
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            SetClip(item);
            if (item.Image is { } image)
                DrawImage(i, item, image);
            else if (item.Label is { } label)
                DrawLabel(i, item, label);
        }
        if (_scissor)
            EndScissorMode();
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Triangles += _text.Triangles;
    }

    private void SetClip(in UiDrawItem item)
    {
        if (item.Clipped == _scissor && (!_scissor || item.Clip == _clip))
            return;
        if (_scissor)
            EndScissorMode();
        _scissor = item.Clipped;
        _clip = item.Clip;
        if (_scissor)
        {
            // Scissor boxes count from the top-left; the engine's pixels from the bottom-left.
            BeginScissorMode((int)MathF.Floor(_clip.X), (int)MathF.Floor(_screenHeight - _clip.Y - _clip.Height),
                (int)MathF.Ceiling(_clip.Width), (int)MathF.Ceiling(_clip.Height));
            DrawCalls++;
        }
    }

    private bool ToScreen(in UiDrawItem item, Vector3 world, out Vector2 pixel)
    {
        var p = UiSpace.CanvasWorldToScreen(item.Canvas, world);
        pixel = new Vector2(p.X, _screenHeight - p.Y);
        return float.IsFinite(p.X) && float.IsFinite(p.Y);
    }

    // Opaque pictures drawn at full size, upright on a screen-space canvas, hide what was drawn before them.
    private void FindCovers(ReadOnlySpan<UiDrawItem> items)
    {
        _covers.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Image is not { } image || !item.ScreenSpace || ColorConvert.ToColor(item.Color).A != 255 || !IsWhole(image) ||
                !TryQuad(item, image, out var quad) || quad.Level != 0f || !TryUpright(quad, out var rect))
                continue;
            var opaque = image.Sprite?.Drawing == null ? OpaqueArea.Whole : _textures.Atlas.Opaque(image.Sprite);
            if (opaque.IsEmpty)
                continue;
            var cover = new UiRect(rect.X + opaque.MinU * rect.Width, rect.Y + opaque.MinV * rect.Height,
                (opaque.MaxU - opaque.MinU) * rect.Width, (opaque.MaxV - opaque.MinV) * rect.Height);
            _covers.Add(i, item.Clipped ? cover.Intersect(ClipRect(item.Clip)) : cover);
        }
    }

    private static bool IsWhole(Image image) => image.FillMethod == ImageFillMethod.None || image.FillAmount >= 1f;

    private UiRect ClipRect(in UiRect clip) => new(clip.X, _screenHeight - clip.Y - clip.Height, clip.Width, clip.Height);

    private bool TryQuad(in UiDrawItem item, Image image, out Quad quad)
    {
        quad = default;
        if (!ToScreen(item, item.BottomLeft, out var bl) || !ToScreen(item, item.TopLeft, out var tl) ||
            !ToScreen(item, item.TopRight, out var tr) || !ToScreen(item, item.BottomRight, out var br))
            return false;
        if (item.Canvas is { IsScreenSpace: false } && IsBehindCamera(item.BottomLeft))
            return false;
        var region = _textures.Get(image.Sprite);
        var texels = (region.Max - region.Min) * _textures.Atlas.PageSize(region.Page);
        var level = MipLevel(bl, tl, tr, br, texels);
        quad = new Quad(bl, tl, tr, br, region, _textures.Atlas.Texture(region.Page), level, new UiVertex(level, 0, 0f));
        return true;
    }

    // The quad's rectangle in screen pixels (y down) when it is upright and not mirrored.
    private static bool TryUpright(in Quad quad, out UiRect rect)
    {
        const float Slack = 0.01f;
        rect = new UiRect(quad.TopLeft.X, quad.TopLeft.Y, quad.TopRight.X - quad.TopLeft.X, quad.BottomLeft.Y - quad.TopLeft.Y);
        return MathF.Abs(quad.BottomLeft.X - quad.TopLeft.X) < Slack && MathF.Abs(quad.BottomRight.X - quad.TopRight.X) < Slack &&
            MathF.Abs(quad.BottomLeft.Y - quad.BottomRight.Y) < Slack && MathF.Abs(quad.TopLeft.Y - quad.TopRight.Y) < Slack &&
            rect.Width > 0f && rect.Height > 0f;
    }

    private void DrawImage(int index, in UiDrawItem item, Image image)
    {
        var fill = image.FillMethod == ImageFillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f || !TryQuad(item, image, out var quad))
            return;
        var bounds = UiRect.Bounding(quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight);
        if (_covers.Hides(index, item.Clipped ? bounds.Intersect(ClipRect(item.Clip)) : bounds))
            return;
        Triangles += 2;
        CountTexture(quad.Texture);
        var color = ColorConvert.ToColor(item.Color);
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal when fill < 1f:
                DrawPart(quad, image.FillOrigin == 1 ? new Vector2(1f - fill, 0f) : Vector2.Zero,
                    image.FillOrigin == 1 ? Vector2.One : new Vector2(fill, 1f), color);
                break;
            case ImageFillMethod.Vertical when fill < 1f:
                DrawPart(quad, image.FillOrigin == 1 ? new Vector2(0f, 1f - fill) : Vector2.Zero,
                    image.FillOrigin == 1 ? Vector2.One : new Vector2(1f, fill), color);
                break;
            case ImageFillMethod.Radial when fill < 1f:
                Triangles += DrawRadial(quad, fill, image.FillOrigin, image.FillClockwise, color);
                break;
            default:
                if (image.Sprite?.Drawing == null && bounds.Width * bounds.Height >= PlainShaderPixels)
                    DrawPlain(index, quad, color);
                else
                    DrawWhole(index, quad, color);
                break;
        }
    }

    // A large block of plain colour (a window's dimmer) through the shader that reads no texture: a texture read is most
    // of a UI pixel's cost on software GL, worth the two extra draw calls.
    private void DrawPlain(int index, in Quad quad, Color color)
    {
        BeginShaderMode(_plainShader);
        DrawWhole(index, quad, color);
        BeginShaderMode(_shader);
        DrawCalls++;
        _texture = uint.MaxValue;
    }

    // The whole quad less what later covers hide of it, where it is upright.
    private void DrawWhole(int index, in Quad quad, Color color)
    {
        if (TryUpright(quad, out var rect))
            Triangles += 2 * DrawUncovered(index, quad, rect, Vector2.Zero, Vector2.One, color, MaxCuts) - 2;
        else
            DrawPart(quad, Vector2.Zero, Vector2.One, color);
    }

    // A part of an upright quad (unit coordinates, u right, v up) less what later covers hide of it: the largest cover
    // is cut out, leaving up to four strips (below, above, left and right of it), and each strip is cut again.
    private int DrawUncovered(int index, in Quad quad, in UiRect rect, Vector2 min, Vector2 max, Color color, int depth)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return 0;
        var part = new UiRect(rect.X + min.X * rect.Width, rect.Y + (1f - max.Y) * rect.Height,
            (max.X - min.X) * rect.Width, (max.Y - min.Y) * rect.Height);
        if (depth == 0 || !_covers.TryLargestCover(index, part, out var cover))
        {
            DrawPart(quad, min, max, color);
            return 1;
        }
        var u0 = Math.Clamp((cover.X - rect.X) / rect.Width, min.X, max.X);
        var u1 = Math.Clamp((cover.X + cover.Width - rect.X) / rect.Width, min.X, max.X);
        var v0 = Math.Clamp((rect.Y + rect.Height - cover.Y - cover.Height) / rect.Height, min.Y, max.Y);
        var v1 = Math.Clamp((rect.Y + rect.Height - cover.Y) / rect.Height, min.Y, max.Y);
        depth--;
        return DrawUncovered(index, quad, rect, min, new Vector2(max.X, v0), color, depth) +
            DrawUncovered(index, quad, rect, new Vector2(min.X, v1), max, color, depth) +
            DrawUncovered(index, quad, rect, new Vector2(min.X, v0), new Vector2(u0, v1), color, depth) +
            DrawUncovered(index, quad, rect, new Vector2(u1, v0), new Vector2(max.X, v1), color, depth);
    }

    // The level GL would pick for the quad: texels per screen pixel along its wider-sampled side.
    private static float MipLevel(Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Vector2 texels)
    {
        var across = (Vector2.Distance(bl, br) + Vector2.Distance(tl, tr)) * 0.5f;
        var up = (Vector2.Distance(bl, tl) + Vector2.Distance(br, tr)) * 0.5f;
        var rho = MathF.Max(texels.X / MathF.Max(across, 1e-3f), texels.Y / MathF.Max(up, 1e-3f));
        return rho > 1f ? MathF.Round(MathF.Log2(rho)) : 0f;
    }

    private static bool IsBehindCamera(Vector3 world) => Camera.Main is { } camera && camera.WorldToScreenPoint(world).Z <= 0f;

    // A sub-rectangle of the quad in its unit coordinates (u right, v up), with the matching part of the texture.
    private static void DrawPart(in Quad quad, Vector2 min, Vector2 max, Color color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(quad.Texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        UiVertex.PictureField();
        Vertex(quad, new Vector2(min.X, max.Y));
        Vertex(quad, min);
        Vertex(quad, new Vector2(max.X, min.Y));
        Vertex(quad, max);
        Rlgl.End();
    }

    private static int DrawRadial(in Quad quad, float fill, int origin, bool clockwise, Color color)
    {
        // Start angles for bottom, right, top, left, measured counter-clockwise from +u.
        var start = (origin & 3) switch { 0 => -MathF.PI / 2f, 1 => 0f, 2 => MathF.PI / 2f, _ => MathF.PI };
        var sweep = fill * MathF.PI * 2f * (clockwise ? -1f : 1f);
        var segments = Math.Max(2, (int)MathF.Ceiling(RadialSegments * fill));
        var center = new Vector2(0.5f, 0.5f);
        // Each slice is a quad with its last corner doubled: staying in quads keeps raylib's batch in one piece.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(quad.Texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        UiVertex.PictureField();
        var previous = EdgePoint(start);
        for (var i = 1; i <= segments; i++)
        {
            var next = EdgePoint(start + sweep * i / segments);
            Vertex(quad, center);
            Vertex(quad, clockwise ? next : previous);
            Vertex(quad, clockwise ? previous : next);
            Vertex(quad, clockwise ? previous : next);
            previous = next;
        }
        Rlgl.End();
        return 2 * segments - 2;
    }

    // Where a ray from the centre at an angle leaves the unit square.
    private static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }

    private static void Vertex(in Quad quad, Vector2 uv)
    {
        var bottom = Vector2.Lerp(quad.BottomLeft, quad.BottomRight, uv.X);
        var top = Vector2.Lerp(quad.TopLeft, quad.TopRight, uv.X);
        var p = Vector2.Lerp(bottom, top, uv.Y);
        var texel = quad.Region.At(uv.X, 1f - uv.Y);
        quad.Vertex.Put(p.X, p.Y, texel.X, texel.Y);
    }

    private void DrawLabel(int index, in UiDrawItem item, Label label)
    {
        if (item.Canvas is { IsScreenSpace: false } && IsBehindCamera(item.BottomLeft))
            return;
        var pixelsPerUnit = item.PixelsPerUnit;
        if (!(pixelsPerUnit > 0f))
            return;
        var size = label.RenderedFontSize * pixelsPerUnit;
        if (TryTextBounds(item, label, size, label.OutlineWidth * pixelsPerUnit, out var bounds) &&
            _covers.Hides(index, item.Clipped ? bounds.Intersect(ClipRect(item.Clip)) : bounds))
            return;
        var color = ColorConvert.ToColor(item.Color);
        var outline = ColorConvert.ToColor(label.OutlineColor * new Vector4(1f, 1f, 1f, item.Color.W));
        var outlinePixels = label.OutlineWidth * pixelsPerUnit;
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < label.LineCount; i++)
        {
            var local = label.GetLinePosition(i);
            if (!ToScreen(item, Vector3.Transform(new Vector3(local, 0f), item.World), out var topLeft))
                continue;
            _text.DrawLine(label.GetLineChars(i), topLeft, size, color, outlinePixels, outline);
            CountTexture(_text.LastTexture);
        }
        Rlgl.End();
    }

    // Where a label's glyphs can reach on screen (y down): its lines' advance boxes, widened by the outline and by half
    // the size for glyphs that overhang their advance.
    private bool TryTextBounds(in UiDrawItem item, Label label, float size, float outlinePixels, out UiRect bounds)
    {
        bounds = default;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < label.LineCount; i++)
        {
            if (!ToScreen(item, Vector3.Transform(new Vector3(label.GetLinePosition(i), 0f), item.World), out var topLeft))
                return false;
            minX = MathF.Min(minX, topLeft.X);
            minY = MathF.Min(minY, topLeft.Y);
            maxX = MathF.Max(maxX, topLeft.X + _text.MeasureWidth(label.GetLineChars(i), size, false));
            maxY = MathF.Max(maxY, topLeft.Y + _text.LineHeight(size));
        }
        var margin = size * 0.5f + outlinePixels;
        bounds = new UiRect(minX - margin, minY - margin, maxX - minX + 2f * margin, maxY - minY + 2f * margin);
        return label.LineCount > 0;
    }

    private void CountTexture(uint id)
    {
        if (id == _texture)
            return;
        _texture = id;
        DrawCalls++;
    }

    public void Dispose()
    {
        UnloadShader(_shader);
        UnloadShader(_plainShader);
    }

    private readonly record struct Quad(
        Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, AtlasRegion Region, uint Texture, float Level, UiVertex Vertex);
}
