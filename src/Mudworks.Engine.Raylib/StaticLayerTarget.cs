using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// The kept copy of the first camera pass's static picture: a colour and a depth texture of the window's size, put
/// back into the window on each frame the picture is reused by a triangle over the whole window that writes each
/// pixel's colour and depth. Being drawn, the copy is rasterised by software GL's threads with the rest of the frame,
/// and the textures need no format to match the window's.
/// </summary>
internal sealed class StaticLayerTarget : IDisposable
{
    private const int ColorUnit = 0;
    private const int DepthUnit = 1;

    private readonly Shader _copy;
    // Empty: the triangle's corners come from the vertex index, but GL draws nothing without a vertex array bound.
    private readonly uint _vertexArray;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private bool _failed;

    /// <param name="usable">False for a multisampled window: a single-sampled copy would lose its smoothed edges.</param>
    public StaticLayerTarget(bool usable)
    {
        if (!usable)
        {
            _failed = true;
            return;
        }
        _copy = LoadShaderFromMemory(ShaderSources.VertexLayerCopy, ShaderSources.FragmentLayerCopy);
        // Raylib stands its default stages in for ones that fail to compile; then the depth sampler is missing.
        var depthSampler = GetShaderLocation(_copy, "layerDepth");
        if (depthSampler < 0 || _copy.Id == Rlgl.GetShaderIdDefault())
        {
            Fail("its copy shader did not compile");
            return;
        }
        SetShaderValue(_copy, depthSampler, DepthUnit, ShaderUniformDataType.Int);
        _vertexArray = Rlgl.LoadVertexArray();
    }

    public bool Usable => !_failed;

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

    // Raylib's attach and completeness check bind the framebuffer themselves.
    private unsafe bool Create(int width, int height)
    {
        _width = width;
        _height = height;
        _color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        _depth = Rlgl.LoadTextureDepth(width, height, false);
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return Rlgl.FramebufferComplete(_framebuffer);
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
        if (_copy.Id != 0 && _copy.Id != Rlgl.GetShaderIdDefault())
            UnloadShader(_copy);
        if (_vertexArray != 0)
            Rlgl.UnloadVertexArray(_vertexArray);
    }
}
