using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Moves or scales a transform without getter and setter delegates, so the frequent tweens of the scene cost one
/// object each. Blends like <see cref="Tweens"/>: start × (1 − t) + end × t, landing exactly on the end value.
/// One-axis channels keep their value in X.
/// </summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _endValue;
    private Vector3 _from;
    private Vector3 _to;

    public TransformTween(Transform transform, TransformChannel channel, Vector3 endValue, float duration)
        : base(duration)
    {
        _transform = transform;
        _channel = channel;
        _endValue = endValue;
    }

    protected override void Begin()
    {
        _from = Read();
        _to = IsRelative ? _from + _endValue : _endValue;
    }

    protected override void Apply(float progress) => Write(_from * (1f - progress) + _to * progress);

    private Vector3 Read() => _channel switch
    {
        TransformChannel.Position => _transform.Position,
        TransformChannel.PositionY => new Vector3(_transform.Position.Y, 0f, 0f),
        TransformChannel.LocalPosition => _transform.LocalPosition,
        TransformChannel.LocalPositionX => new Vector3(_transform.LocalPosition.X, 0f, 0f),
        TransformChannel.LocalScale => _transform.LocalScale,
        TransformChannel.LocalScaleX => new Vector3(_transform.LocalScale.X, 0f, 0f),
        _ => new Vector3(_transform.LocalScale.Y, 0f, 0f),
    };

    private void Write(Vector3 value)
    {
        switch (_channel)
        {
            case TransformChannel.Position:
                _transform.Position = value;
                break;
            case TransformChannel.PositionY:
                _transform.Position = _transform.Position with { Y = value.X };
                break;
            case TransformChannel.LocalPosition:
                _transform.LocalPosition = value;
                break;
            case TransformChannel.LocalPositionX:
                _transform.LocalPosition = _transform.LocalPosition with { X = value.X };
                break;
            case TransformChannel.LocalScale:
                _transform.LocalScale = value;
                break;
            case TransformChannel.LocalScaleX:
                _transform.LocalScale = _transform.LocalScale with { X = value.X };
                break;
            default:
                _transform.LocalScale = _transform.LocalScale with { Y = value.X };
                break;
        }
    }
}
