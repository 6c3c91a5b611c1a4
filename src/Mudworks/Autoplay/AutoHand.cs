using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The automated player's hand on the input: a tap presses in one frame and releases in the next at the same pixel;
/// a held key stays down for a number of frames. One gesture at a time.
/// </summary>
public sealed class AutoHand
{
    private Vector2 _point;
    private bool _releasePending;
    private Key _key;
    private int _keyFrames;

    public bool Busy => _releasePending || _keyFrames > 0;

    public int Taps { get; private set; }

    /// <summary>Presses now; the release follows in the next frame's <see cref="Feed"/>.</summary>
    public void Tap(InputState input, Vector2 point)
    {
        _point = point;
        input.MousePosition = point;
        input.PressMouseButton(0);
        _releasePending = true;
    }

    public void Hold(InputState input, Key key, int frames)
    {
        _key = key;
        _keyFrames = frames;
        input.PressKey(key);
    }

    /// <summary>Carries a gesture on; true while one was under way this frame.</summary>
    public bool Feed(InputState input)
    {
        if (_releasePending)
        {
            input.MousePosition = _point;
            input.ReleaseMouseButton(0);
            _releasePending = false;
            Taps++;
            return true;
        }
        if (_keyFrames <= 0)
            return false;
        if (--_keyFrames == 0)
            input.ReleaseKey(_key);
        return true;
    }

    /// <summary>A new process starts with nothing pressed.</summary>
    public void Reset()
    {
        _releasePending = false;
        _keyFrames = 0;
    }
}
