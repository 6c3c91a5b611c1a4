using Mudworks.Engine;

namespace Mudworks;

/// <summary>Names the working parts of a worker figure, set in its template: product holder, blow point and tools.</summary>
public sealed class GetObjectProxy : Component
{
    /// <summary>The product holder: one child per product, whose children are the slots.</summary>
    public Transform? Trans1;

    /// <summary>Where a hammer blow's chips and sparkles fly from.</summary>
    public Transform? Trans3;

    public Transform? axeTF;
    public Transform? fishTF;
    public Transform? hammerTF;
}
