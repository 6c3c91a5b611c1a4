/*
 * Makes and deletes GL framebuffers and renderbuffers, joins them, queries them and copies pixels
 * between them through raw function pointers. Load builds the one kind of instance there is, with
 * its pointers filled in, or returns null, so a caller holding an instance needs no further check
 * for missing calls. No GL state is kept here: the methods act on whatever is bound in the current
 * context, so a framebuffer must be bound before it is attached to, checked, queried or blitted.
 * The ids belong to the caller, who must delete them.
 */
namespace Mudworks.Engine.Raylib;

/// <summary>
/// The GL framebuffer calls raylib does not wrap usefully (its blit takes no rectangles, its attach knows no packed
/// depth and stencil), taken from the entry points raylib's own GL loader filled in when the window opened.
/// </summary>
internal sealed unsafe class GlFramebuffers
{
    /// <summary>
    /// Binding to this target sets both the read and the draw framebuffer; the next two set one
    /// each, which a blit between two framebuffers needs.
    /// </summary>
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Renderbuffer = 0x8D41;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    /// <summary>
    /// Attaches one packed renderbuffer as depth and stencil together.
    /// </summary>
    public const uint DepthStencilAttachment = 0x821A;
    public const uint FramebufferComplete = 0x8CD5;
    public const uint ColorBufferBit = 0x4000;
    public const uint DepthBufferBit = 0x100;
    public const uint Nearest = 0x2600;
    public const uint Rgba8 = 0x8058;
    /// <summary>
    /// For Integer: the sample count of the bound draw framebuffer, 0 when it is not multisampled.
    /// </summary>
    public const uint Samples = 0x80A9;

    // Attachment queries on the window's own framebuffer.
    public const uint DefaultDepth = 0x1801;
    public const uint DefaultStencil = 0x1802;
    public const uint AttachmentObjectType = 0x8CD0;
    public const uint AttachmentComponentType = 0x8211;
    public const uint AttachmentDepthSize = 0x8216;
    public const uint AttachmentStencilSize = 0x8217;
    /// <summary>
    /// A value AttachmentComponentType can return, hence an int like the result of
    /// AttachmentParameter rather than a uint like the names passed in.
    /// </summary>
    public const int Float = 0x1406;

    /// <summary>
    /// Each signature must match its GL function exactly, since nothing checks the casts in the
    /// constructor: a wrong parameter corrupts the call instead of failing to compile. Stdcall is
    /// GL's convention on 32-bit Windows; 64-bit platforms have a single convention and ignore the
    /// difference.
    /// </summary>
    private readonly delegate* unmanaged[Stdcall]<int, uint*, void> _genFramebuffers;
    private readonly delegate* unmanaged[Stdcall]<int, uint*, void> _deleteFramebuffers;
    private readonly delegate* unmanaged[Stdcall]<uint, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged[Stdcall]<uint, uint> _checkFramebufferStatus;
    private readonly delegate* unmanaged[Stdcall]<int, uint*, void> _genRenderbuffers;
    private readonly delegate* unmanaged[Stdcall]<int, uint*, void> _deleteRenderbuffers;
    private readonly delegate* unmanaged[Stdcall]<uint, uint, void> _bindRenderbuffer;
    private readonly delegate* unmanaged[Stdcall]<uint, uint, int, int, void> _renderbufferStorage;
    private readonly delegate* unmanaged[Stdcall]<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private readonly delegate* unmanaged[Stdcall]<uint, uint, uint, int*, void> _getAttachmentParameter;
    private readonly delegate* unmanaged[Stdcall]<uint, int*, void> _getIntegerv;
    private readonly delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;
    private readonly delegate* unmanaged[Stdcall]<uint> _getError;

    private GlFramebuffers()
    {
        _genFramebuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)RaylibGl.Entry("glGenFramebuffers");
        _deleteFramebuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)RaylibGl.Entry("glDeleteFramebuffers");
        _bindFramebuffer = (delegate* unmanaged[Stdcall]<uint, uint, void>)RaylibGl.Entry("glBindFramebuffer");
        _checkFramebufferStatus = (delegate* unmanaged[Stdcall]<uint, uint>)RaylibGl.Entry("glCheckFramebufferStatus");
        _genRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)RaylibGl.Entry("glGenRenderbuffers");
        _deleteRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)RaylibGl.Entry("glDeleteRenderbuffers");
        _bindRenderbuffer = (delegate* unmanaged[Stdcall]<uint, uint, void>)RaylibGl.Entry("glBindRenderbuffer");
        _renderbufferStorage = (delegate* unmanaged[Stdcall]<uint, uint, int, int, void>)RaylibGl.Entry("glRenderbufferStorage");
        _framebufferRenderbuffer = (delegate* unmanaged[Stdcall]<uint, uint, uint, uint, void>)RaylibGl.Entry("glFramebufferRenderbuffer");
        _getAttachmentParameter = (delegate* unmanaged[Stdcall]<uint, uint, uint, int*, void>)RaylibGl.Entry("glGetFramebufferAttachmentParameteriv");
        _getIntegerv = (delegate* unmanaged[Stdcall]<uint, int*, void>)RaylibGl.Entry("glGetIntegerv");
        _blitFramebuffer = (delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, uint, void>)RaylibGl.Entry("glBlitFramebuffer");
        _getError = (delegate* unmanaged[Stdcall]<uint>)RaylibGl.Entry("glGetError");
    }

    /// <summary>The calls of the open window's GL context, or null when raylib's library does not expose them.</summary>
    public static GlFramebuffers? Load()
    {
        try
        {
            return new GlFramebuffers();
        }
        catch (Exception e) when (RaylibGl.IsMissing(e))
        {
            // One missing entry point is enough to end up here, as the constructor looks them all
            // up; other exceptions pass through.
            Log.Info("Drawing without a kept static layer: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Only reserves a name: GL creates the framebuffer itself when the id is first bound.
    /// </summary>
    public uint GenFramebuffer()
    {
        uint id;
        _genFramebuffers(1, &id);
        return id;
    }

    public void DeleteFramebuffer(uint id) => _deleteFramebuffers(1, &id);

    public void BindFramebuffer(uint target, uint id) => _bindFramebuffer(target, id);

    /// <summary>
    /// Anything other than FramebufferComplete means the framebuffer cannot be drawn to; 0 means
    /// the query itself failed.
    /// </summary>
    public uint CheckFramebufferStatus(uint target) => _checkFramebufferStatus(target);

    public uint GenRenderbuffer(uint internalFormat, int width, int height)
    {
        uint id;
        _genRenderbuffers(1, &id);
        // Storage goes to the bound renderbuffer, so the bind must come first; binding 0
        // afterwards leaves none bound, whatever was bound before.
        _bindRenderbuffer(Renderbuffer, id);
        _renderbufferStorage(Renderbuffer, internalFormat, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    public void DeleteRenderbuffer(uint id) => _deleteRenderbuffers(1, &id);

    /// <summary>
    /// Attaches to the framebuffer bound for drawing, since GL reads the Framebuffer target that
    /// way here.
    /// </summary>
    public void AttachRenderbuffer(uint attachment, uint id) => _framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, id);

    /// <summary>
    /// The window's own framebuffer answers to DefaultDepth and DefaultStencil, a created one to
    /// DepthAttachment and its like. A mismatch raises a GL error and leaves the result at 0.
    /// </summary>
    public int AttachmentParameter(uint attachment, uint parameter)
    {
        var value = 0;
        _getAttachmentParameter(Framebuffer, attachment, parameter, &value);
        return value;
    }

    /// <summary>
    /// Only for parameters with a single value: one that returns several, such as the viewport's
    /// four, would write past this int on the stack.
    /// </summary>
    public int Integer(uint parameter)
    {
        var value = 0;
        _getIntegerv(parameter, &value);
        return value;
    }

    /// <summary>
    /// Copies from the read to the draw framebuffer, unscaled and from the same corner. Equal
    /// rectangles are required when resolving multisampled pixels, and Nearest whenever the mask
    /// includes depth. Colour and depth together are 0x4000 | 0x100 = 0x4100.
    /// </summary>
    public void Blit(int width, int height, uint mask) => _blitFramebuffer(0, 0, width, height, 0, 0, width, height, mask, Nearest);

    /// <summary>Takes every error flag GL holds; true when there was none.</summary>
    public bool ClearErrors()
    {
        var clean = true;
        // glGetError hands back one flag per call, so two pending flags take three calls and give
        // false. The limit of 16 ends the loop when GL keeps reporting an error, as it can without
        // a usable context.
        for (var i = 0; i < 16 && _getError() != 0; i++)
            clean = false;
        return clean;
    }
}
