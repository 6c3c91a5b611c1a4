/*
 * Gathers the scene once per Build, then filters that gathering for each camera. Visit walks the
 * active objects and stores meshes, shadows, sprites and particle systems as items that the
 * cameras share. AddPass picks what one camera admits and appends batches, instances, sprites and
 * billboards to arrays common to all passes, where each pass knows its share by a start and a
 * count. Build resets the counts but keeps the arrays, so spans and passes must be read before the
 * next Build.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Mudworks.Engine;

/// <summary>
/// Everything one frame draws, rebuilt from the scene each frame into reused arrays: the light, then per enabled
/// camera (by ascending depth) the meshes it sees grouped into batches of one mesh (each instance with its own matrix
/// and colour, opaque and blended apart), its world sprites and its particle billboards. The backend turns it into GL
/// calls.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// Lifts shadow discs off the height they are placed at, since a disc level with the ground
    /// would flicker in the depth test.
    /// </summary>
    private const float ShadowLift = 0.02f;

    private readonly List<CameraPass> _passes = new();
    private readonly List<Camera> _cameras = new();
    /// <summary>
    /// Holds the current pass's batches only; AddPass clears it for each camera, so batches are not
    /// shared between passes.
    /// </summary>
    private readonly Dictionary<BatchKey, int> _batchLookup = new();
    private RenderItem[] _items = new RenderItem[256];
    /// <summary>
    /// Runs parallel to _items: the batch each item joined in the current pass, or -1 if the camera
    /// skipped it. Grow keeps the two arrays the same length.
    /// </summary>
    private int[] _itemBatch = new int[256];
    private int _itemCount;
    private MeshBatch[] _batches = new MeshBatch[64];
    /// <summary>
    /// Runs parallel to _batches: the next free instance slot of each batch while AddPass fills the
    /// instances.
    /// </summary>
    private int[] _batchCursor = new int[64];
    private int _batchCount;
    // Room from the start for what a full factory draws (about 700 instances, up to 140 particle systems holding up to
    // 2,000 particles), so the lists do not grow mid-game as its coins pile up and its effects first play.
    private Matrix4x4[] _instances = new Matrix4x4[1024];
    private Vector4[] _instanceColors = new Vector4[1024];
    private int _instanceCount;
    private ParticleSource[] _particleSources = new ParticleSource[256];
    private int _particleSourceCount;
    private Billboard[] _billboards = new Billboard[2048];
    private int _billboardCount;
    private SpriteItem[] _spriteItems = new SpriteItem[16];
    private int _spriteItemCount;
    private SpriteDraw[] _sprites = new SpriteDraw[16];
    private int _spriteCount;
    private int _passCount;
    private bool _foundLight;

    public SceneLight Light { get; private set; } = SceneLight.Default;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public int PassCount => _passCount;

    /// <summary>
    /// Valid below PassCount; the list may go on with passes left from a frame that had more
    /// cameras.
    /// </summary>
    public CameraPass GetPass(int index) => _passes[index];

    public ReadOnlySpan<MeshBatch> Batches => _batches.AsSpan(0, _batchCount);

    public ReadOnlySpan<Matrix4x4> Instances => _instances.AsSpan(0, _instanceCount);

    /// <summary>The material colour of each instance, beside its matrix in <see cref="Instances"/>.</summary>
    public ReadOnlySpan<Vector4> InstanceColors => _instanceColors.AsSpan(0, _instanceCount);

    public ReadOnlySpan<SpriteDraw> Sprites => _sprites.AsSpan(0, _spriteCount);

    public ReadOnlySpan<Billboard> Billboards => _billboards.AsSpan(0, _billboardCount);

    /// <summary>The 3D draw calls of all passes (the UI is counted by the backend).</summary>
    public int DrawCallCount
    {
        get
        {
            var calls = 0;
            for (var i = 0; i < _passCount; i++)
                calls += _passes[i].DrawCallCount;
            return calls;
        }
    }

    public void Build(Runtime runtime)
    {
        // Only the counts go back to zero. Older entries stay behind them and are overwritten as
        // the lists refill.
        _itemCount = 0;
        _batchCount = 0;
        _instanceCount = 0;
        _spriteItemCount = 0;
        _spriteCount = 0;
        _particleSourceCount = 0;
        _billboardCount = 0;
        _passCount = 0;
        ScreenWidth = runtime.Screen.Width;
        ScreenHeight = runtime.Screen.Height;
        Light = SceneLight.Default;
        _foundLight = false;

        var roots = runtime.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i].Transform, insideBatch: false);

        // The cameras come after the whole walk, because each pass filters the complete item list
        // and records the light.
        SortCameras(runtime.Cameras);
        foreach (var camera in _cameras)
            AddPass(camera);
    }

    /// <summary>
    /// Visits the object before its children, so scene order decides which light comes first. An
    /// inactive object hides its whole subtree. The insideBatch flag passes down to descendants,
    /// and once it is set, a StaticBatch further down is not consulted.
    /// </summary>
    private void Visit(Transform t, bool insideBatch)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return;
        if (!insideBatch && obj.GetComponent<StaticBatch>() is { Enabled: true } batch)
        {
            // Refresh runs before Meshes is read, so the list drawn is the refreshed one.
            batch.Refresh();
            var meshes = batch.Meshes;
            // The merged meshes take this object's matrix and layer, so a camera's culling mask
            // tests the batch root's layer for them.
            for (var m = 0; m < meshes.Count; m++)
                AddItem(meshes[m], Vector4.One, BatchKind.Lit, obj.Layer, t.WorldMatrix, isStatic: true);
            insideBatch = true;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true } renderer:
                    AddRenderer(renderer, obj.Layer, insideBatch);
                    break;
                case BlobShadow { Enabled: true } shadow:
                    AddShadow(shadow, t, obj.Layer);
                    break;
                case SpriteRenderer { Enabled: true, Sprite: { } sprite } spriteRenderer:
                    AddSprite(spriteRenderer, sprite, t, obj.Layer);
                    break;
                // Idle ones too, so the list's size follows the systems in the scene rather than how many show at once.
                case ParticleSystem { IsActiveAndEnabled: true } particles:
                    Grow(ref _particleSources, _particleSourceCount + 1);
                    _particleSources[_particleSourceCount++] = new ParticleSource(particles, obj.Layer);
                    break;
                // The guard lets the first enabled light win; later ones match no case and are
                // ignored.
                case DirectionalLight { Enabled: true } light when !_foundLight:
                    Light = SceneLight.From(light);
                    _foundLight = true;
                    break;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], insideBatch);
    }

    private void AddRenderer(MeshRenderer renderer, int layer, bool insideBatch)
    {
        var mesh = renderer.RenderMesh;
        if (mesh == null)
            return;
        var world = renderer.Transform.WorldMatrix;
        // A renderer merged into its static batch is already drawn by that batch, so adding it
        // again would draw it twice. Its shadow is not part of the merge and is still added below.
        if (!(insideBatch && StaticBatch.Merges(renderer)))
            AddItem(mesh, renderer.Material.Color, renderer.Material.Unlit ? BatchKind.Unlit : BatchKind.Lit, layer, world);
        if (renderer.CastShadows)
        {
            var bounds = renderer.ShadowBounds(mesh);
            // The disc is a fifth wider than the longer ground side: a box of 2 by 1 gets a
            // diameter of 2.4. It lies just above the bottom of the box.
            var diameter = MathF.Max(bounds.Size.X, bounds.Size.Z) * 1.2f;
            var at = new Vector3(bounds.Center.X, bounds.Min.Y + ShadowLift, bounds.Center.Z);
            AddItem(Meshes.SoftDisc, new Vector4(0f, 0f, 0f, 0.35f), BatchKind.Shadow, layer,
                Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(at));
        }
    }

    private void AddShadow(BlobShadow shadow, Transform t, int layer)
    {
        var position = t.Position;
        var scale = t.LossyScale;
        // The larger of the X and Z scales keeps the disc round, and the absolute values allow for
        // mirrored objects: radius 0.5 at scale (-2, 1, 3) gives a diameter of 3.
        var diameter = shadow.Radius * 2f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var y = (shadow.GroundHeight ?? position.Y) + ShadowLift;
        AddItem(Meshes.SoftDisc, new Vector4(0f, 0f, 0f, shadow.Opacity), BatchKind.Shadow, layer,
            Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(position.X, y, position.Z));
    }

    private void AddSprite(SpriteRenderer renderer, Sprite sprite, Transform t, int layer)
    {
        var size = renderer.Size;
        // With row vectors the left matrix applies first, so the sprite is sized in its own space
        // before the object's transform places it.
        var world = Matrix4x4.CreateScale(size.X, size.Y, 1f) * t.WorldMatrix;
        Grow(ref _spriteItems, _spriteItemCount + 1);
        _spriteItems[_spriteItemCount++] = new SpriteItem(new SpriteDraw(sprite, world, renderer.Color), layer);
    }

    /// <summary>
    /// Stores the item with a world-space bounding sphere, worked out once here so that each camera
    /// needs only a cheap plane test.
    /// </summary>
    private void AddItem(Mesh mesh, Vector4 color, BatchKind kind, int layer, in Matrix4x4 world, bool isStatic = false)
    {
        Grow(ref _items, _itemCount + 1);
        var bounds = mesh.Bounds;
        // The rows hold the transformed axes, so the longest one gives the largest scale. It is
        // applied to the half-diagonal of the box: a unit cube scaled by (1, 2, 1) gets a radius
        // of 0.866 × 2 = 1.73.
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        _items[_itemCount++] = new RenderItem(mesh, color, kind, layer, world,
            Vector3.Transform(bounds.Center, world), bounds.Extents.Length() * scale, isStatic);
    }

    // Stable insertion sort by depth, so cameras of equal depth keep their enabling order.
    private void SortCameras(List<Camera> cameras)
    {
        _cameras.Clear();
        foreach (var camera in cameras)
        {
            var at = _cameras.Count;
            // The strict comparison stops at a camera of equal depth, which leaves the newcomer
            // behind it.
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
                at--;
            _cameras.Insert(at, camera);
        }
    }

    /// <summary>
    /// Fills one pass in two rounds over the items: the first assigns batches and counts instances,
    /// the second writes each instance into its batch's slice. Slices can be laid out only once the
    /// counts are known.
    /// </summary>
    private void AddPass(Camera camera)
    {
        // Passes are reused by position from frame to frame, so each StaticPicture lives on and
        // can be compared with the frame before.
        if (_passes.Count == _passCount)
            _passes.Add(new CameraPass());
        var pass = _passes[_passCount++];
        var t = camera.Transform;
        pass.Camera = camera;
        pass.View = camera.ViewMatrix;
        pass.Projection = camera.ProjectionMatrix;
        pass.FieldOfView = camera.FieldOfView;
        pass.NearClip = camera.NearClip;
        pass.FarClip = camera.FarClip;
        pass.Position = t.Position;
        pass.Right = t.Right;
        pass.Up = t.Up;
        pass.ClearColor = camera.ClearColor;
        pass.Background = camera.BackgroundColor;
        var frustum = Frustum.From(pass.View * pass.Projection);
        var picture = pass.StaticPicture;
        // Begin precedes the Add calls for the static items that pass the culling test, and End
        // closes the picture after the last of them.
        picture.Begin(camera, pass.View, pass.Projection, ScreenWidth, ScreenHeight, Light, pass.Background);

        pass.BatchStart = _batchCount;
        _batchLookup.Clear();
        for (var i = 0; i < _itemCount; i++)
        {
            ref readonly var item = ref _items[i];
            if (!camera.SeesLayer(item.Layer) || !frustum.Intersects(item.SphereCenter, item.SphereRadius))
            {
                // The mark must be written even for skipped items, since the slot may still hold a
                // batch index from the previous camera.
                _itemBatch[i] = -1;
                continue;
            }
            // Alpha below 1 splits a batch: the same mesh at alpha 1 and at 0.5 makes two, so that
            // blended draws can go after opaque ones.
            var key = new BatchKey(item.Mesh, item.Kind, item.Color.W < 1f);
            if (!_batchLookup.TryGetValue(key, out var batch))
            {
                batch = _batchCount++;
                Grow(ref _batches, _batchCount);
                Grow(ref _batchCursor, _batchCount);
                // The batch takes its colour and static flag from the first item to join; the
                // counts start at zero and grow below.
                _batches[batch] = new MeshBatch(item.Mesh, item.Color, item.Kind, 0, 0, IsStatic: item.Static);
                _batchLookup.Add(key, batch);
            }
            if (item.Static)
                picture.Add(item.Mesh, item.World);
            _itemBatch[i] = batch;
            ref readonly var counted = ref _batches[batch];
            // Reach ends as the largest sphere radius in the batch, which is what SortOpaqueBySize
            // orders by.
            _batches[batch] = counted with { InstanceCount = counted.InstanceCount + 1, Reach = MathF.Max(counted.Reach, item.SphereRadius) };
        }
        pass.BatchCount = _batchCount - pass.BatchStart;
        picture.End();

        // Turns counts into starts. With 10 instances already stored, batches of 3 and 2 start at
        // 10 and 13, and the total becomes 15.
        for (var b = pass.BatchStart; b < _batchCount; b++)
        {
            _batches[b] = _batches[b] with { InstanceStart = _instanceCount };
            _batchCursor[b] = _instanceCount;
            _instanceCount += _batches[b].InstanceCount;
        }
        // Growing copies the old contents, so the instances of earlier passes survive.
        Grow(ref _instances, _instanceCount);
        Grow(ref _instanceColors, _instanceCount);
        for (var i = 0; i < _itemCount; i++)
        {
            var batch = _itemBatch[i];
            if (batch < 0)
                continue;
            var at = _batchCursor[batch]++;
            _instances[at] = _items[i].World;
            _instanceColors[at] = _items[i].Color;
        }
        // Sorting has to wait until the instances are written, because _itemBatch and _batchCursor
        // refer to batches by their unsorted positions. The span covers this pass only, which
        // leaves the slices of earlier passes intact.
        SortOpaqueBySize(_batches.AsSpan(pass.BatchStart, pass.BatchCount));

        pass.SpriteStart = _spriteCount;
        for (var i = 0; i < _spriteItemCount; i++)
        {
            // Sprites and, further down, particle systems are filtered by layer only; no frustum
            // test is made for them.
            if (!camera.SeesLayer(_spriteItems[i].Layer))
                continue;
            Grow(ref _sprites, _spriteCount + 1);
            _sprites[_spriteCount++] = _spriteItems[i].Draw;
        }
        pass.SpriteCount = _spriteCount - pass.SpriteStart;

        pass.BillboardStart = _billboardCount;
        for (var i = 0; i < _particleSourceCount; i++)
        {
            if (!camera.SeesLayer(_particleSources[i].Layer))
                continue;
            var system = _particleSources[i].System;
            // Room for what the system can hold, not what it holds now: the list grows when a system first shows, not
            // frames later when its particles peak.
            Grow(ref _billboards, _billboardCount + system.Capacity);
            var particles = system.Particles;
            // There is no growth check per particle, so this relies on Particles holding no more
            // than Capacity.
            foreach (ref readonly var p in particles)
                _billboards[_billboardCount++] = new Billboard(p.Position, p.Size, p.Color);
        }
        pass.BillboardCount = _billboardCount - pass.BillboardStart;
    }

    // Small things first, the ground and other large pieces last: the camera looks down on a world whose large parts
    // lie under and behind the small ones, so the pixels those already cover are not shaded twice. Each batch keeps
    // its own slice of instances, so only the order of the draws changes; blended batches keep theirs, after them.
    private static void SortOpaqueBySize(Span<MeshBatch> batches)
    {
        // Insertion sort is stable and needs no extra memory. Opaque reach 5, blended, opaque
        // reach 2 becomes 2, 5, blended.
        for (var i = 1; i < batches.Length; i++)
        {
            var batch = batches[i];
            var at = i;
            while (at > 0 && DrawsAfter(batches[at - 1], batch))
            {
                batches[at] = batches[at - 1];
                at--;
            }
            batches[at] = batch;
        }
    }

    /// <summary>
    /// True when the pair must swap: a blended batch ahead of an opaque one, or two opaque ones
    /// with the larger first. Equal reaches and two blended batches stay as they are.
    /// </summary>
    private static bool DrawsAfter(in MeshBatch earlier, in MeshBatch later) =>
        earlier.IsBlended ? !later.IsBlended : !later.IsBlended && earlier.Reach > later.Reach;

    /// <summary>
    /// At least doubles the array, so repeated adds rarely reallocate: needing 257 of 256 gives
    /// 512. A larger need is met exactly.
    /// </summary>
    private void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length)
            return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        // AddPass indexes _itemBatch by item number, so it has to grow whenever _items does.
        if (typeof(T) == typeof(RenderItem))
            Array.Resize(ref _itemBatch, array.Length);
    }

    private readonly record struct RenderItem(
        Mesh Mesh, Vector4 Color, BatchKind Kind, int Layer, Matrix4x4 World, Vector3 SphereCenter, float SphereRadius, bool Static);

    private readonly record struct SpriteItem(SpriteDraw Draw, int Layer);

    private readonly record struct ParticleSource(ParticleSystem System, int Layer);

    private readonly struct BatchKey(Mesh mesh, BatchKind kind, bool blended) : IEquatable<BatchKey>
    {
        private readonly Mesh _mesh = mesh;
        private readonly BatchKind _kind = kind;
        private readonly bool _blended = blended;

        public bool Equals(BatchKey other) => ReferenceEquals(_mesh, other._mesh) && _kind == other._kind && _blended == other._blended;

        public override bool Equals(object? obj) => obj is BatchKey other && Equals(other);

        /// <summary>
        /// Hashes the mesh by identity to agree with the ReferenceEquals in Equals; equal keys must
        /// give equal hashes.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(_mesh), _kind, _blended);
    }
}
