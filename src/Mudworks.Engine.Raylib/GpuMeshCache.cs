using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes, uploaded on first use and again when a mesh's vertices change. Copies unused for
/// a while are freed, so rebuilt batches and morphs of destroyed objects do not pile up. Raylib's own vertex arrays are
/// freed once uploaded: the driver keeps its copy and the engine mesh its own, and changes go up from the latter.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;
    /// <summary>Room for a full factory's meshes from the start.</summary>
    private const int InitialCapacity = 512;

    // Entries are values: a morph evicted and uploaded again (a mud pile back from the pool) makes no garbage.
    private readonly Dictionary<Mesh, Entry> _entries = new(InitialCapacity, ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _evict = new();
    private readonly HashSet<Mesh> _refused = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public bool TryGet(Mesh mesh, out Raylib_cs.Mesh gpu)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, mesh);
        if (Unsafe.IsNullRef(ref entry))
        {
            if (mesh.VertexCount > ushort.MaxValue || mesh.VertexCount == 0)
            {
                // 16-bit indices: larger meshes must be split (static batches do so).
                if (mesh.VertexCount > 0 && _refused.Add(mesh))
                    Log.Error("Mesh too large to draw: " + mesh.Name + " (" + mesh.VertexCount + " vertices)");
                gpu = default;
                return false;
            }
            gpu = Upload(mesh);
            _entries.Add(mesh, new Entry { Gpu = gpu, Version = mesh.Version, LastFrame = _frame });
            return true;
        }
        if (entry.Version != mesh.Version)
            Update(ref entry, mesh);
        entry.LastFrame = _frame;
        gpu = entry.Gpu;
        return true;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0)
            return;
        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastFrame > EvictAfterFrames)
                _evict.Add(mesh);
        }
        foreach (var mesh in _evict)
        {
            UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
        _evict.Clear();
    }

    private static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var gpu = new Raylib_cs.Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.Indices.Length; i++)
            indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colors != null)
        {
            gpu.AllocColors();
            var colors = gpu.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < mesh.Colors.Length; i++)
                colors[i] = ColorConvert.ToColor(mesh.Colors[i]);
        }
        // Meshes that have already changed once (morphs) will change again: keep their buffers writable.
        UploadMesh(ref gpu, mesh.Version > 0);
        FreeArrays(ref gpu);
        return gpu;
    }

    private static void FreeArrays(ref Raylib_cs.Mesh gpu)
    {
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.Indices);
        MemFree(gpu.Colors);
        gpu.Vertices = gpu.Normals = null;
        gpu.Indices = null;
        gpu.Colors = null;
    }

    private static void Update(ref Entry entry, Mesh mesh)
    {
        fixed (Vector3* vertices = mesh.Vertices)
            UpdateMeshBuffer(entry.Gpu, Raylib_cs.Mesh.VboIdIndexVertices, vertices, mesh.VertexCount * sizeof(Vector3), 0);
        fixed (Vector3* normals = mesh.Normals)
            UpdateMeshBuffer(entry.Gpu, Raylib_cs.Mesh.VboIdIndexNormals, normals, mesh.VertexCount * sizeof(Vector3), 0);
        entry.Version = mesh.Version;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            UnloadMesh(entry.Gpu);
        _entries.Clear();
    }

    private struct Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public int LastFrame;
    }
}
