using System.Numerics;
using System.Runtime.CompilerServices;

namespace Mudworks;

/// <summary>
/// One argument of a bus message, held by value so a send boxes nothing. Numbers, flags, points and strings convert
/// implicitly; enumerations and objects are wrapped with <see cref="Enum{T}(T)"/> and <see cref="Ref"/>. Reading
/// one back as another kind throws, as unboxing it would.
/// </summary>
public readonly struct SendArg
{
    private readonly double _number;
    private readonly Vector3 _vector;
    // The object itself, or the enumeration's type.
    private readonly object? _ref;

    private SendArg(SendArgKind kind, double number = 0, Vector3 vector = default, object? reference = null)
    {
        Kind = kind;
        _number = number;
        _vector = vector;
        _ref = reference;
    }

    public SendArgKind Kind { get; }

    public static implicit operator SendArg(int value) => new(SendArgKind.Int, value);

    public static implicit operator SendArg(long value) => new(SendArgKind.Long, value);

    public static implicit operator SendArg(float value) => new(SendArgKind.Float, value);

    public static implicit operator SendArg(double value) => new(SendArgKind.Double, value);

    public static implicit operator SendArg(bool value) => new(SendArgKind.Bool, value ? 1 : 0);

    public static implicit operator SendArg(Vector3 value) => new(SendArgKind.Vector, vector: value);

    public static implicit operator SendArg(string? value) => Ref(value);

    public static SendArg Ref(object? value) => new(SendArgKind.Ref, reference: value);

    public static SendArg Enum<T>(T value) where T : struct, System.Enum
    {
        ExpectIntBacked<T>();
        return new(SendArgKind.Enum, Unsafe.As<T, int>(ref value), reference: typeof(T));
    }

    public static explicit operator int(SendArg arg) => (int)arg.Read(SendArgKind.Int);

    public static explicit operator long(SendArg arg) => (long)arg.Read(SendArgKind.Long);

    public static explicit operator float(SendArg arg) => (float)arg.Read(SendArgKind.Float);

    public static explicit operator double(SendArg arg) => arg.Read(SendArgKind.Double);

    public static explicit operator bool(SendArg arg) => arg.Read(SendArgKind.Bool) != 0;

    public static explicit operator Vector3(SendArg arg)
    {
        arg.Expect(SendArgKind.Vector);
        return arg._vector;
    }

    /// <summary>Any number as a double, whatever kind it was sent as.</summary>
    public double Number => Kind is SendArgKind.Int or SendArgKind.Long or SendArgKind.Float or SendArgKind.Double or SendArgKind.Bool
        ? _number
        : throw new InvalidCastException($"A {Kind} argument is not a number.");

    public T AsEnum<T>() where T : struct, System.Enum =>
        TryEnum(out T value) ? value : throw new InvalidCastException($"The argument is not a {typeof(T).Name}.");

    public bool TryEnum<T>(out T value) where T : struct, System.Enum
    {
        ExpectIntBacked<T>();
        var bits = (int)_number;
        value = Unsafe.As<int, T>(ref bits);
        return Kind == SendArgKind.Enum && ReferenceEquals(_ref, typeof(T));
    }

    // Enums travel as their int bits; any other size would be read past or cut short.
    private static void ExpectIntBacked<T>() where T : struct, System.Enum
    {
        if (Unsafe.SizeOf<T>() != sizeof(int))
            throw new ArgumentException($"{typeof(T).Name} is not an int enum; only those can be sent.");
    }

    /// <summary>The object sent, or null when it is not one of this type.</summary>
    public T? As<T>() where T : class => Kind == SendArgKind.Ref ? _ref as T : null;

    /// <summary>The object sent; throws when it is not one of this type, as a cast would.</summary>
    public T Cast<T>() where T : class => As<T>() ?? throw new InvalidCastException($"The argument is not a {typeof(T).Name}.");

    /// <summary>The argument boxed as it was sent; for logs and tests, not for per-frame code.</summary>
    public object? ToObject() => Kind switch
    {
        SendArgKind.Int => (int)_number,
        SendArgKind.Long => (long)_number,
        SendArgKind.Float => (float)_number,
        SendArgKind.Double => _number,
        SendArgKind.Bool => _number != 0,
        SendArgKind.Vector => _vector,
        SendArgKind.Enum => System.Enum.ToObject((Type)_ref!, (int)_number),
        _ => _ref,
    };

    private double Read(SendArgKind kind)
    {
        Expect(kind);
        return _number;
    }

    private void Expect(SendArgKind kind)
    {
        if (Kind != kind)
            throw new InvalidCastException($"A {Kind} argument read as {kind}.");
    }
}
