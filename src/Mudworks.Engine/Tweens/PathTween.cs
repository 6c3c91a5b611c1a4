using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Moves a transform in world space along a Catmull-Rom curve from where it stands through every waypoint, at an even
/// speed along the curve (its length measured with <c>resolution</c> steps per segment). All three axes follow the
/// curve and the orientation is left alone. Relative waypoints are offsets from the start. The buffers are kept when
/// the core is reused and grow only for a longer path.
/// </summary>
internal sealed class PathTween : TweenCore
{
    private Transform? _transform;
    private Vector3[] _waypoints = [];
    private Vector3[] _points = [];
    private float[] _distances = [];
    private int _waypointCount;
    private int _resolution;

    public PathTween Init(Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, int resolution)
    {
        Reset(duration);
        _transform = transform;
        _waypointCount = waypoints.Length;
        _resolution = Math.Max(1, resolution);
        if (_waypoints.Length < _waypointCount)
            _waypoints = new Vector3[_waypointCount];
        if (_points.Length < PointCount)
            _points = new Vector3[PointCount];
        if (_distances.Length < SampleCount)
            _distances = new float[SampleCount];
        waypoints.CopyTo(_waypoints);
        return this;
    }

    private int PointCount => _waypointCount + 1;

    private int SampleCount => _waypointCount * _resolution + 1;

    protected override void Begin()
    {
        var start = _transform!.Position;
        _points[0] = start;
        for (var i = 0; i < _waypointCount; i++)
            _points[i + 1] = IsRelative ? start + _waypoints[i] : _waypoints[i];

        _distances[0] = 0f;
        var previous = start;
        for (var sample = 1; sample < SampleCount; sample++)
        {
            var point = PointAt(sample);
            _distances[sample] = _distances[sample - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    protected override void Apply(float progress)
    {
        var last = SampleCount - 1;
        if (last == 0)
            return;
        // The curve's own end is the last waypoint only up to rounding.
        if (progress >= 1f)
        {
            _transform!.Position = _points[PointCount - 1];
            return;
        }
        var distance = Math.Max(progress, 0f) * _distances[last];
        var sample = 1;
        while (sample < last && _distances[sample] < distance)
            sample++;
        var span = _distances[sample] - _distances[sample - 1];
        var fraction = span > 0f ? (distance - _distances[sample - 1]) / span : 1f;
        _transform!.Position = PointAt(sample - 1 + fraction);
    }

    protected override void ClearTarget() => _transform = null;

    /// <summary>The curve at a sample position: whole part = segment × resolution + step.</summary>
    private Vector3 PointAt(float sample)
    {
        var u = sample / _resolution;
        var segment = Math.Min((int)u, PointCount - 2);
        var s = u - segment;
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        // Past the ends the curve continues straight, mirroring the neighbouring point.
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < PointCount ? _points[segment + 2] : 2f * p2 - p1;
        var s2 = s * s;
        var s3 = s2 * s;
        return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }
}
