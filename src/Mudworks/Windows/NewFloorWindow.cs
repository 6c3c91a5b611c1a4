/*
 * Presents one floor's model from the object pool in a window with an OK button. InitCtrl has to
 * run before SetData, which hangs models under the transform found there, and SetData before
 * OnOpen, which sets the idle flag on the animator SetData picked. Models once made stay in
 * chickenList, so showing a floor again only switches them on and off.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Shows the animal of a newly unlocked floor. Only the new-floor message opens it, and nothing sends that.</summary>
public sealed class NewFloorWindow : BaseWindowWrapper<NewFloorWindow>
{
    public const string POOL_PATH = "UnlockModle";
    public const string IDLE = "IsIdle";

    public Transform? animalModelParent;
    public Button? btnOK;
    public Animator? anim;
    public readonly List<Transform> chickenList = new();
    public FloorInfo? floorInfo;
    public int FloorID;

    public override void InitCtrl()
    {
        animalModelParent = SceneObject.Transform.Find("Root/Model");
        btnOK = Util.GetChildControl<Button>(SceneObject, "Root/btnOK");
    }

    public void SetData(FloorInfo? info)
    {
        // A null floor changes nothing: the earlier floor, model and animator stay in place.
        if (info == null)
        {
            Log.Error("FloorInfo is null!");
            return;
        }
        floorInfo = info;
        FloorID = info.GetFloorID();
        var name = "Unlock_" + FloorID;
        Transform? shown = null;
        foreach (var model in chickenList)
        {
            // Models are told apart by object name, so floor 3 matches only "Unlock_3" plus the
            // clone suffix; the rest are switched off in the same pass.
            var match = model.SceneObject.Name == name + ObjectPool.CLONE_SUFFIX;
            model.SceneObject.SetActive(match);
            if (match)
                shown = model;
        }
        // A model is made only when no kept one matched; if the pool yields nothing either, anim
        // becomes null and OnOpen does nothing.
        shown ??= MakeModel(name, info.RefFloor.TipModel);
        anim = shown == null ? null : FirstAnimator(shown);
    }

    private Transform? MakeModel(string name, int tipModel)
    {
        var obj = ObjectPool.Instance.Get(POOL_PATH, name, animalModelParent, false);
        if (obj == null)
            return null;
        var t = obj.Transform;
        var anchor = animalModelParent?.Find("Model_" + tipModel);
        t.LocalPosition = anchor?.LocalPosition ?? Vector3.Zero;
        t.LocalRotation = anchor?.LocalRotation ?? Quaternion.Identity;
        t.LocalScale = anchor?.LocalScale ?? Vector3.Zero;
        SetLayer(t, Layers.NameToLayer("UI"));
        chickenList.Add(t);
        return t;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++)
            SetLayer(t.GetChild(i), layer);
    }

    private static Animator? FirstAnimator(Transform t)
    {
        // The object itself is tried before its children, and each child's whole subtree before
        // the next sibling.
        if (t.SceneObject.GetComponent<Animator>() is { } own)
            return own;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (FirstAnimator(t.GetChild(i)) is { } found)
                return found;
        }
        return null;
    }

    public override void OnOpen() => anim?.SetBool(IDLE, true);

    public override void InitMsg() => Listeners.Click(true, btnOK, OnOKClick);

    public override void ClearMsg() => Listeners.Click(false, btnOK, OnOKClick);

    private void OnOKClick()
    {
        // The floor is read here before it is cleared below; floor 1 gets no interstitial, nor
        // does a floor with IsAdUnlock set.
        if (FloorID > 1 && floorInfo is { IsAdUnlock: false })
            AdManager.Instance.ShowInterstitialAD();
        floorInfo = null;
        CloseWindow();
    }
}
