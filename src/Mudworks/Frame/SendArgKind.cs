namespace Mudworks;

/// <summary>What a bus argument holds.</summary>
public enum SendArgKind
{
    Int,
    Long,
    Float,
    Double,
    Bool,
    Vector,
    Enum,
    Ref,
}
