using Raylib_cs;
using static Mudworks.Engine.Raylib.GlFramebuffers;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// The kept copy of the first camera pass's static picture: a colour and a depth buffer of the window's size, copied
/// into the window on each frame the picture is reused. GL copies depth only between equal formats and otherwise
/// refuses with an error flag nobody reads, so the copy's depth takes the window's own format, and the first copy is
/// checked; a window it cannot match (multisampled, or an odd depth format) is drawn as usual.
/// </summary>
internal sealed class StaticLayerTarget : IDisposable
{
    private readonly GlFramebuffers? _gl;
    private readonly DepthFormat _depthFormat;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private bool _failed;

    public StaticLayerTarget()
    {
        _gl = GlFramebuffers.Load();
        if (_gl == null)
            return;
        _depthFormat = WindowDepthFormat(_gl);
        if (_depthFormat.InternalFormat == 0)
            Log.Info("Drawing without a kept static layer: the window's buffers are multisampled or of a depth format it cannot match.");
    }

    public bool Usable => _gl != null && _depthFormat.InternalFormat != 0 && !_failed;

    /// <summary>Sends the draws that follow into the copy, made or resized to <paramref name="width"/> × <paramref name="height"/>.</summary>
    public bool Begin(int width, int height)
    {
        if (_gl == null || !Usable)
            return false;
        Rlgl.DrawRenderBatchActive();
        if (width != _width || height != _height)
        {
            Release();
            if (!Create(_gl, width, height))
            {
                Fail("its framebuffer is incomplete");
                return false;
            }
        }
        _gl.BindFramebuffer(Framebuffer, _framebuffer);
        _gl.ClearErrors();
        return true;
    }

    /// <summary>Back to the window with the fresh copy shown; false, and unusable from now on, when GL refused it.</summary>
    public bool EndAndShow()
    {
        Rlgl.DrawRenderBatchActive();
        Show();
        if (_gl!.ClearErrors())
            return true;
        Fail("GL refused to copy it into the window");
        return false;
    }

    /// <summary>Copies the kept colour and depth into the window.</summary>
    public void Show()
    {
        _gl!.BindFramebuffer(ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(DrawFramebuffer, 0);
        _gl.Blit(_width, _height, ColorBufferBit | DepthBufferBit);
        _gl.BindFramebuffer(Framebuffer, 0);
    }

    private bool Create(GlFramebuffers gl, int width, int height)
    {
        _width = width;
        _height = height;
        _color = gl.GenRenderbuffer(Rgba8, width, height);
        _depth = gl.GenRenderbuffer(_depthFormat.InternalFormat, width, height);
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(Framebuffer, _framebuffer);
        gl.AttachRenderbuffer(ColorAttachment0, _color);
        gl.AttachRenderbuffer(_depthFormat.Attachment, _depth);
        var complete = gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        gl.BindFramebuffer(Framebuffer, 0);
        return complete;
    }

    private void Fail(string reason)
    {
        _gl?.BindFramebuffer(Framebuffer, 0);
        _failed = true;
        Release();
        Log.Info("Drawing without a kept static layer: " + reason + ".");
    }

    private void Release()
    {
        if (_gl == null || _framebuffer == 0)
            return;
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
        _framebuffer = _color = _depth = 0;
        _width = _height = 0;
    }

    // The window's depth buffer as a renderbuffer format, or none when it has none, is multisampled, or is unusual.
    private static DepthFormat WindowDepthFormat(GlFramebuffers gl)
    {
        gl.BindFramebuffer(Framebuffer, 0);
        gl.ClearErrors();
        var format = default(DepthFormat);
        if (gl.Integer(Samples) == 0 && gl.AttachmentParameter(DefaultDepth, AttachmentObjectType) != 0)
        {
            var depthBits = gl.AttachmentParameter(DefaultDepth, AttachmentDepthSize);
            var isFloat = gl.AttachmentParameter(DefaultDepth, AttachmentComponentType) == Float;
            var stencilBits = gl.AttachmentParameter(DefaultStencil, AttachmentObjectType) == 0
                ? 0
                : gl.AttachmentParameter(DefaultStencil, AttachmentStencilSize);
            format = (depthBits, stencilBits, isFloat) switch
            {
                (24, 8, false) => new DepthFormat(0x88F0, DepthStencilAttachment),
                (32, 8, true) => new DepthFormat(0x8CAD, DepthStencilAttachment),
                (16, 0, false) => new DepthFormat(0x81A5, DepthAttachment),
                (24, 0, false) => new DepthFormat(0x81A6, DepthAttachment),
                (32, 0, false) => new DepthFormat(0x81A7, DepthAttachment),
                (32, 0, true) => new DepthFormat(0x8CAC, DepthAttachment),
                _ => default,
            };
        }
        // A query the driver did not like must not be taken for a refused copy later.
        if (!gl.ClearErrors())
            format = default;
        return format;
    }

    public void Dispose() => Release();

    private readonly record struct DepthFormat(uint InternalFormat, uint Attachment);
}
