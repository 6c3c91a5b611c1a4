namespace Mudworks;

/// <summary>The arguments of one bus message, up to four, held by value: a send allocates nothing.</summary>
public readonly struct SendArgs
{
    public const int MAX = 4;

    private readonly SendArg _a0;
    private readonly SendArg _a1;
    private readonly SendArg _a2;
    private readonly SendArg _a3;

    public SendArgs(SendArg a0) : this(1, a0, default, default, default) { }

    public SendArgs(SendArg a0, SendArg a1) : this(2, a0, a1, default, default) { }

    public SendArgs(SendArg a0, SendArg a1, SendArg a2) : this(3, a0, a1, a2, default) { }

    public SendArgs(SendArg a0, SendArg a1, SendArg a2, SendArg a3) : this(4, a0, a1, a2, a3) { }

    private SendArgs(int length, SendArg a0, SendArg a1, SendArg a2, SendArg a3)
    {
        Length = length;
        _a0 = a0;
        _a1 = a1;
        _a2 = a2;
        _a3 = a3;
    }

    public int Length { get; }

    public SendArg this[int index] => (uint)index < (uint)Length
        ? index switch { 0 => _a0, 1 => _a1, 2 => _a2, _ => _a3 }
        : throw new IndexOutOfRangeException($"Argument {index} of a message with {Length}.");

    /// <summary>The arguments boxed as they were sent; for logs and tests, not for per-frame code.</summary>
    public object?[] ToObjects()
    {
        var objects = new object?[Length];
        for (var i = 0; i < Length; i++)
            objects[i] = this[i].ToObject();
        return objects;
    }
}
