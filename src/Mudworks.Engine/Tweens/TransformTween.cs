/*
 * Drives one transform property per tween, chosen by a channel. Init arms a pooled core, Begin
 * captures both ends of the blend once the delay has passed, and each later Apply writes a blended
 * value through Write. Read and Write must agree on how a channel is packed into the vector.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Moves or scales a transform without getter and setter delegates, so the frequent tweens of the scene cost one
/// object each. Blends like <see cref="Tweens"/>: start × (1 − t) + end × t, landing exactly on the end value.
/// One-axis channels keep their value in X.
/// </summary>
internal sealed class TransformTween : TweenCore
{
    private Transform? _transform;
    private TransformChannel _channel;
    private Vector3 _endValue;
    private Vector3 _from;
    private Vector3 _to;

    /// <summary>
    /// Reset clears the settings of the previous use, relative mode and delay included, so those
    /// can only be set after this call.
    /// </summary>
    public TransformTween Init(Transform transform, TransformChannel channel, Vector3 endValue, float duration)
    {
        Reset(duration);
        _transform = transform;
        _channel = channel;
        _endValue = endValue;
        return this;
    }

    protected override void Begin()
    {
        _from = Read();
        // PositionY at height 2 with a relative end value of 3 gives X from 2 to 5, so progress
        // 0.5 writes a Y of 3.5.
        _to = IsRelative ? _from + _endValue : _endValue;
    }

    protected override void Apply(float progress) => Write(_from * (1f - progress) + _to * progress);

    protected override void ClearTarget() => _transform = null;

    private Transform Target => _transform!;

    private Vector3 Read() => _channel switch
    {
        TransformChannel.Position => Target.Position,
        TransformChannel.PositionY => new Vector3(Target.Position.Y, 0f, 0f),
        TransformChannel.LocalPosition => Target.LocalPosition,
        TransformChannel.LocalPositionX => new Vector3(Target.LocalPosition.X, 0f, 0f),
        TransformChannel.LocalScale => Target.LocalScale,
        TransformChannel.LocalScaleX => new Vector3(Target.LocalScale.X, 0f, 0f),
        _ => new Vector3(Target.LocalScale.Y, 0f, 0f),
    };

    private void Write(Vector3 value)
    {
        switch (_channel)
        {
            case TransformChannel.Position:
                Target.Position = value;
                break;
            case TransformChannel.PositionY:
                // The other axes are read afresh on each write, so a tween or game code moving X
                // or Z meanwhile keeps its effect.
                Target.Position = Target.Position with { Y = value.X };
                break;
            case TransformChannel.LocalPosition:
                Target.LocalPosition = value;
                break;
            case TransformChannel.LocalPositionX:
                Target.LocalPosition = Target.LocalPosition with { X = value.X };
                break;
            case TransformChannel.LocalScale:
                Target.LocalScale = value;
                break;
            case TransformChannel.LocalScaleX:
                Target.LocalScale = Target.LocalScale with { X = value.X };
                break;
            // Takes LocalScaleY, as the last arm of Read does; a new channel without its own case
            // in both would scale Y.
            default:
                Target.LocalScale = Target.LocalScale with { Y = value.X };
                break;
        }
    }
}
