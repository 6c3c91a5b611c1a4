using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// The kept copy of the first camera pass's static picture: a colour and a depth texture of the window's size, put
/// back into the window on each frame the picture is reused by a triangle over the whole window that writes each
/// pixel's colour and depth. A drawn copy, unlike a framebuffer blit, is rasterised by software GL's threads while the
/// frame goes on (the blit took half a millisecond of the drawing thread), and it needs no depth format to match.
/// </summary>
internal sealed unsafe class StaticLayerTarget : IDisposable
{
    private const int ColorUnit = 0;
    private const int DepthUnit = 1;
    private const int GlFloat = 0x1406;

    // Counter-clockwise, so it is not culled; it covers the square from -1 to 1.
    private static readonly float[] Corners = [-1f, -1f, 0f, 3f, -1f, 0f, -1f, 3f, 0f];

    private readonly bool _usable;
    private Shader _copy;
    private uint _vertexArray;
    private uint _vertexBuffer;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private bool _failed;

    /// <param name="usable">False for a multisampled window: a single-sampled copy would lose its smoothed edges.</param>
    public StaticLayerTarget(bool usable) => _usable = usable;

    public bool Usable => _usable && !_failed;

    /// <summary>Sends the draws that follow into the copy, made or resized to <paramref name="width"/> × <paramref name="height"/>.</summary>
    public bool Begin(int width, int height)
    {
        if (!Usable)
            return false;
        Rlgl.DrawRenderBatchActive();
        if (width != _width || height != _height)
        {
            Release();
            if (!Create(width, height))
            {
                Fail("its framebuffer is incomplete");
                return false;
            }
        }
        Rlgl.EnableFramebuffer(_framebuffer);
        return true;
    }

    /// <summary>Back to the window, with the fresh copy shown.</summary>
    public void EndAndShow()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Show();
    }

    /// <summary>Puts the kept colour and depth into the window, whatever it held.</summary>
    public void Show()
    {
        // Cleared first, so every pixel of the copy passes the depth test, which must be on for it to write depth.
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableColorBlend();
        Rlgl.EnableShader(_copy.Id);
        Rlgl.ActiveTextureSlot(DepthUnit);
        Rlgl.EnableTexture(_depth);
        Rlgl.ActiveTextureSlot(ColorUnit);
        Rlgl.EnableTexture(_color);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(DepthUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(ColorUnit);
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
    }

    private bool Create(int width, int height)
    {
        if (_copy.Id == 0)
            LoadCopy();
        _width = width;
        _height = height;
        _color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        _depth = Rlgl.LoadTextureDepth(width, height, false);
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.FramebufferAttach(_framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        return complete;
    }

    private void LoadCopy()
    {
        _copy = LoadShaderFromMemory(ShaderSources.VertexLayerCopy, ShaderSources.FragmentLayerCopy);
        Rlgl.EnableShader(_copy.Id);
        SetUnit("layerColor", ColorUnit);
        SetUnit("layerDepth", DepthUnit);
        Rlgl.DisableShader();
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (float* corners = Corners)
            _vertexBuffer = Rlgl.LoadVertexBuffer(corners, Corners.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
    }

    private void SetUnit(string sampler, int unit)
    {
        var location = GetShaderLocation(_copy, sampler);
        Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    private void Fail(string reason)
    {
        Rlgl.DisableFramebuffer();
        _failed = true;
        Release();
        Log.Info("Drawing without a kept static layer: " + reason + ".");
    }

    private void Release()
    {
        if (_framebuffer == 0)
            return;
        // Unloading the framebuffer also deletes its depth texture.
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_color);
        _framebuffer = _color = _depth = 0;
        _width = _height = 0;
    }

    public void Dispose()
    {
        Release();
        if (_copy.Id == 0)
            return;
        UnloadShader(_copy);
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
    }
}
