using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// This frame's mouse, touches, wheel and keys, fed by the host before the frame runs. "Down" and "up" are true only in
/// the frame the change happened (both, when a press and its release arrive in one frame); they, the wheel and
/// finished touches are cleared when the frame ends.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonDown = new bool[ButtonCount];
    private readonly bool[] _buttonUp = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyUp = new bool[KeyCount];
    private readonly List<Touch> _touches = new();

    /// <summary>In screen pixels, (0, 0) bottom-left, y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; private set; }

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetMouseButtonDown(int button) => IsButton(button) && _buttonDown[button];

    public bool GetMouseButton(int button) => IsButton(button) && _buttonHeld[button];

    public bool GetMouseButtonUp(int button) => IsButton(button) && _buttonUp[button];

    public bool GetKeyDown(Key key) => _keyDown[(int)key];

    public bool GetKey(Key key) => _keyHeld[(int)key];

    public bool GetKeyUp(Key key) => _keyUp[(int)key];

    public void PressMouseButton(int button)
    {
        if (!IsButton(button) || _buttonHeld[button])
            return;
        _buttonHeld[button] = true;
        _buttonDown[button] = true;
    }

    public void ReleaseMouseButton(int button)
    {
        if (!IsButton(button) || !_buttonHeld[button])
            return;
        _buttonHeld[button] = false;
        _buttonUp[button] = true;
    }

    public void AddScroll(float notches) => ScrollDelta += notches;

    public void PressKey(Key key)
    {
        if (_keyHeld[(int)key])
            return;
        _keyHeld[(int)key] = true;
        _keyDown[(int)key] = true;
    }

    public void ReleaseKey(Key key)
    {
        if (!_keyHeld[(int)key])
            return;
        _keyHeld[(int)key] = false;
        _keyUp[(int)key] = true;
    }

    public void BeginTouch(int fingerId, Vector2 position)
    {
        if (IndexOfTouch(fingerId) < 0)
            _touches.Add(new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began));
    }

    public void MoveTouch(int fingerId, Vector2 position)
    {
        var i = IndexOfTouch(fingerId);
        if (i < 0 || _touches[i].Position == position)
            return;
        var touch = _touches[i];
        var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        _touches[i] = touch with { Position = position, DeltaPosition = touch.DeltaPosition + position - touch.Position, Phase = phase };
    }

    public void EndTouch(int fingerId, bool canceled = false)
    {
        var i = IndexOfTouch(fingerId);
        if (i >= 0)
            _touches[i] = _touches[i] with { Phase = canceled ? TouchPhase.Canceled : TouchPhase.Ended };
    }

    /// <summary>Clears this frame's edges and finished touches; the rest carry on as held or stationary.</summary>
    internal void EndFrame()
    {
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        ScrollDelta = 0f;
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var touch = _touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                _touches.RemoveAt(i);
            else
                _touches[i] = touch with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    private int IndexOfTouch(int fingerId)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == fingerId)
                return i;
        }
        return -1;
    }

    private static bool IsButton(int button) => button is >= 0 and < ButtonCount;
}
