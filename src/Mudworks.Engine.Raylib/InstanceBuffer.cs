using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Every instance of a frame (world matrix and colour) in one GL buffer that lives as long as the renderer: filled
/// once per frame, grown only when a frame needs more room, and pointed into by each instanced draw.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private static readonly int Stride = sizeof(Instance);

    private Instance[] _staging = new Instance[1024];
    private uint _vbo;
    private int _capacity;

    public void Upload(ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Vector4> colors)
    {
        if (worlds.Length == 0)
            return;
        if (_staging.Length < worlds.Length)
            _staging = new Instance[Math.Max(worlds.Length, _staging.Length * 2)];
        for (var i = 0; i < worlds.Length; i++)
            _staging[i] = new Instance(worlds[i], colors[i]);
        fixed (Instance* data = _staging)
        {
            if (_capacity < worlds.Length)
            {
                if (_vbo != 0)
                    Rlgl.UnloadVertexBuffer(_vbo);
                _capacity = _staging.Length;
                _vbo = Rlgl.LoadVertexBuffer(data, _capacity * Stride, true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(_vbo, data, worlds.Length * Stride, 0);
            }
        }
    }

    /// <summary>
    /// Points the bound vertex array's instance attributes at instances from <paramref name="first"/> on. A
    /// row-major System.Numerics matrix is, read as GL columns, the transpose GL's column vectors want.
    /// </summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        var offset = first * Stride;
        for (var column = 0; column < 4; column++)
            Attribute((uint)(ShaderSources.InstanceTransformLocation + column), offset + column * 16);
        Attribute(ShaderSources.InstanceColorLocation, offset + 64);
    }

    private static void Attribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void Dispose()
    {
        if (_vbo != 0)
            Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Instance(Matrix4x4 World, Vector4 Color);
}
