using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Flips the figure's animator between running and working every few seconds.</summary>
public sealed class WorkToggle : Behaviour
{
    private float _next;

    public float Interval { get; set; } = 3f;

    protected override void Update()
    {
        if (Time.TimeSinceStart < _next || GetComponent<Animator>() is not { } animator)
            return;
        _next = Time.TimeSinceStart + Interval;
        animator.SetBool("Work", !animator.GetBool("Work"));
    }
}
