using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Sets animator parameters so that each animator has at most one state bool on at a time: setting a bool through
/// <see cref="PlayAnim_Bool"/> first clears the one set before on the same animator.
/// </summary>
public sealed class AnimCtrlProxy : Singleton<AnimCtrlProxy>
{
    private readonly Dictionary<Animator, string> animPreNameDic = new();

    public void PlayAnim_Bool(Animator? anim, string conditionName, bool value)
    {
        if (anim == null)
            return;
        if (animPreNameDic.TryGetValue(anim, out var previous) && previous.Length > 0)
            anim.SetBool(previous, false);
        anim.SetBool(conditionName, value);
        animPreNameDic[anim] = conditionName;
    }

    public void PlayAnim_Float(Animator? anim, string conditionName, float value) => anim?.SetFloat(conditionName, value);

    public void PlayAnim_Bool(Animator? anim, IReadOnlyList<string> conditionNames, IReadOnlyList<bool> values)
    {
        if (anim == null)
            return;
        for (var i = 0; i < conditionNames.Count && i < values.Count; i++)
            anim.SetBool(conditionNames[i], values[i]);
    }

    public void PlayAnim_Float(Animator? anim, IReadOnlyList<string> conditionNames, IReadOnlyList<float> values)
    {
        if (anim == null)
            return;
        for (var i = 0; i < conditionNames.Count && i < values.Count; i++)
            anim.SetFloat(conditionNames[i], values[i]);
    }
}
