using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// What one camera pass's static picture (its clear and the merged static batches it sees) was drawn from last
/// frame, kept to tell whether this frame's would come out the same. <see cref="Version"/> moves on whenever it
/// would not: the camera's matrices, the screen, the light or background, or the set, placement or content of the
/// static meshes seen.
/// </summary>
internal sealed class StaticPicture
{
    private Entry[] _entries = new Entry[8];
    private int _count;
    private int _written;
    private View _view;
    private bool _changed;

    public int Version { get; private set; }

    /// <summary>Triangles of the static meshes in the picture.</summary>
    public int Triangles { get; private set; }

    public void Begin(Camera camera, in Matrix4x4 view, in Matrix4x4 projection, int width, int height, in SceneLight light, Vector4 background)
    {
        var next = new View(camera, view, projection, width, height, light, background);
        _changed = !next.Equals(_view);
        _view = next;
        _written = 0;
        Triangles = 0;
    }

    public void Add(Mesh mesh, in Matrix4x4 world)
    {
        var entry = new Entry(mesh, mesh.Version, world);
        if (_written == _entries.Length)
            Array.Resize(ref _entries, _entries.Length * 2);
        if (_written >= _count || !_entries[_written].Equals(entry))
            _changed = true;
        _entries[_written++] = entry;
        Triangles += mesh.TriangleCount;
    }

    public void End()
    {
        if (_written != _count)
        {
            _changed = true;
            // Let go of meshes no longer drawn, so rebuilt batches do not linger.
            if (_written < _count)
                Array.Clear(_entries, _written, _count - _written);
        }
        _count = _written;
        if (_changed)
            Version++;
    }

    private readonly record struct View(
        Camera? Camera, Matrix4x4 ViewMatrix, Matrix4x4 Projection, int Width, int Height, SceneLight Light, Vector4 Background);

    private readonly record struct Entry(Mesh Mesh, int MeshVersion, Matrix4x4 World);
}
