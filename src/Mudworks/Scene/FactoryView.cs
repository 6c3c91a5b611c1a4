/*
 * Holds the scene side of a factory and fills it again on each visit. SetData binds a FactoryInfo,
 * creates or reuses a FloorView for each unlocked floor, fills the sign, label, god and gold
 * parts, and may slide the object in. ClearData returns the floor views to the spare list and
 * hides the object; HideFactoryView does the same clearing with an optional slide. In between,
 * Update drives the floor views in use and the Refresh methods redraw without creating views. Both
 * slides share moveTW, so starting one kills the other.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One factory in the scene: its floor views under the six anchors, the god, the coin yard, the unlock sign and the
/// collect label. Made once per factory and kept; cleared views stay as spares for the next visit.
/// </summary>
public sealed class FactoryView
{
    private const float offsetPosX = 25f;
    private const float time = 0.25f;

    private readonly Transform GodCameraPos;
    private readonly Transform CameraPosRoot;
    private readonly Transform FloorParent;
    private readonly Transform FactoryUIPosRoot;
    private readonly Transform putGoldRoot;
    private readonly Dictionary<int, FloorView> floorViewDic = new();
    /// <summary>
    /// Spare views only: TakeSpare removes a view from here when it goes into use, and ClearData
    /// puts it back.
    /// </summary>
    private readonly List<FloorView> floorViewList = new();
    private Tween? moveTW;

    public FactoryView(SceneObject obj)
    {
        ItemGO = obj;
        Trans = obj.Transform;
        FactoryUI = new FactoryUI(Child("FactoryUI"));
        FactoryCollectUI = new FactoryCollectUI(Child("collectUI"));
        GodView = new GodItemView(Child("God"));
        GoldCtrl = new GoldCtrl(Child("gold"));
        GodCameraPos = Child("GodCameraPos").Transform;
        CameraPosRoot = Child("CameraPos").Transform;
        FloorParent = Child("Floors").Transform;
        FactoryUIPosRoot = Child("FactoryUIPosRoot").Transform;
        putGoldRoot = Child("PutGoldRoot").Transform;
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    /// <summary>
    /// Null until the first SetData, despite the type; ClearData leaves the last factory in place.
    /// </summary>
    public FactoryInfo FactoryInfo { get; private set; } = null!;

    public FactoryUI FactoryUI { get; }

    public FactoryCollectUI FactoryCollectUI { get; }

    public GodItemView GodView { get; }

    public GoldCtrl GoldCtrl { get; }

    public ItemState State { get; private set; }

    /// <summary>Floor views in use, by floor id.</summary>
    public IReadOnlyDictionary<int, FloorView> FloorViews => floorViewDic;

    /// <summary>
    /// FactoryInfo comes first because the calls below read it. The action runs only at the end of
    /// a slide-in; with showAnim false it is not called.
    /// </summary>
    public void SetData(FactoryInfo factoryInfo, bool showAnim, bool isRight, Action? action)
    {
        FactoryInfo = factoryInfo;
        State = ItemState.InUse;
        CreateFloorView();
        FactoryUI.SetData(this);
        FactoryCollectUI.SetData(this);
        Show(showAnim, isRight, action);
        // Activated after Show has set the start position, so the factory does not appear for a
        // moment where it last stood.
        ItemGO.SetActive(true);
        GodView.SetData(FactoryInfo, this);
        FactoryInfo.SetGodView(GodView);
        GoldCtrl.SetData(putGoldRoot);
    }

    public void ClearData()
    {
        // A slide still running would go on moving a factory that is being put away.
        moveTW?.Kill();
        State = ItemState.None;
        FactoryUI.ClearData();
        FactoryCollectUI.ClearData();
        // Views go back to the spares with a check against listing one twice, or two floors could
        // be given the same view.
        foreach (var view in floorViewDic.Values)
        {
            if (!floorViewList.Contains(view))
                floorViewList.Add(view);
        }
        floorViewDic.Clear();
        // TakeSpare hands out only views whose FloorInfo is null, so the spares are cleared before
        // anyone asks for one.
        foreach (var view in floorViewList)
            view.ClearData();
        GoldCtrl.ClearData();
        ItemGO.SetActive(false);
    }

    public void Update(float speedMul)
    {
        foreach (var view in floorViewDic.Values)
        {
            if (view.State == ItemState.InUse)
                view.Update(speedMul);
        }
        GodView.m_Update(speedMul);
    }

    /// <summary>
    /// With right true the factory starts at x = 25 and moves left to 0. HideFactoryView with the
    /// same value sends the old one from 0 to -25, so both travel the same way.
    /// </summary>
    public void Show(bool anim, bool right, Action? action)
    {
        if (!anim)
        {
            Trans.Position = Vector3.Zero;
            return;
        }
        moveTW?.Kill();
        Trans.Position = new Vector3(right ? offsetPosX : -offsetPosX, 0f, 0f);
        FactoryInfo.IsMovingFactory = true;
        // Held in a local so the callback clears the flag on the factory that began the slide,
        // even if FactoryInfo has been replaced by then.
        var info = FactoryInfo;
        moveTW = Trans.LocalMoveX(0f, time).OnComplete(() =>
        {
            action?.Invoke();
            info.IsMovingFactory = false;
        });
    }

    public void HideFactoryView(bool anim, bool right)
    {
        if (!anim)
        {
            ClearData();
            return;
        }
        moveTW?.Kill();
        var info = FactoryInfo;
        info.IsMovingFactory = true;
        // ClearData kills moveTW, so it has to run before the slide-out tween is made.
        ClearData();
        moveTW = Trans.LocalMoveX(right ? -offsetPosX : offsetPosX, time).OnComplete(() => info.IsMovingFactory = false);
    }

    /// <summary>
    /// Adds views for unlocked floors that have none and leaves the others alone, so it can be
    /// called again after an unlock. A spare of the right type is preferred to a new object from
    /// the pool.
    /// </summary>
    public void CreateFloorView()
    {
        foreach (var floor in FactoryInfo.FloorDic.Values)
        {
            if (floor.State != FloorState.Unlock)
                continue;
            var id = floor.RefFloor.FloorID;
            if (floorViewDic.ContainsKey(id))
                continue;
            var view = TakeSpare(floor.FactoryType) ?? MakeFloorView(floor);
            if (view == null)
                continue;
            floorViewDic[id] = view;
            view.SetData(floor, this);
        }
    }

    public void RefreshSpeed()
    {
        foreach (var view in floorViewDic.Values)
            view.RefreshAnimSpeed();
        GodView.RefreshAnimSpeed();
    }

    /// <summary>
    /// Redraws full floor views, income and god speed, where RefreshUI below touches only the sign
    /// and the floor panels. Unlocked floors without a view are skipped.
    /// </summary>
    public void RefreshFloor()
    {
        FactoryUI.RefreshUI();
        foreach (var floor in FactoryInfo.FloorDic.Values)
        {
            if (floor.State == FloorState.Unlock)
                GetFloorViewWithInfo(floor)?.Refresh();
        }
        FactoryCollectUI.RefreshIncome();
        GodView.RefreshAnimSpeed();
    }

    public void RefreshUI()
    {
        FactoryUI.RefreshUI();
        foreach (var view in floorViewDic.Values)
            view.FloorUI.Refresh();
    }

    public FloorView? GetFloorViewWithID(int floorID) => floorViewDic.GetValueOrDefault(floorID);

    public FloorView? GetFloorViewWithInfo(FloorInfo? floorInfo) => floorInfo == null ? null : GetFloorViewWithID(floorInfo.RefFloor.FloorID);

    public Transform? GetNextUnlockUIPos()
    {
        var next = FactoryInfo.GetLastFloor(false);
        if (next == null)
            return null;
        // Six anchors repeat for higher floor ids: floor 8 gives 2 and so child 1, floor 12 gives
        // 0 and so child 5.
        var n = next.RefFloor.FloorID % 6;
        return FactoryUIPosRoot.GetChild(n == 0 ? 5 : n - 1);
    }

    /// <summary>
    /// Floor ids start at 1 and children at 0. An id outside the range gives the zero vector; ids
    /// do not wrap round here as they do for the anchors.
    /// </summary>
    public Vector3 GetCameraPos(int floorID) =>
        floorID >= 1 && floorID <= CameraPosRoot.ChildCount ? CameraPosRoot.GetChild(floorID - 1).Position : Vector3.Zero;

    public Vector3 GetGodCameraPos() => GodCameraPos.Position;

    public void PutGold(Transform goldBasePoint) => GoldCtrl.PutGold(goldBasePoint);

    public Transform? GetGoldBasePoint(Vector3 curPos) => GoldCtrl.GetGoldBasePoint(curPos);

    public void ShowWorkerCountDown(int floorID, WorkerItemInfo workerInfo) => GetFloorViewWithID(floorID)?.ShowWorkerCountDown(workerInfo);

    public void UnlockEffect(int floorID) => GetFloorViewWithID(floorID)?.UnlockEffect();

    public void OpenGodBoost(bool isOpen) => GodView.OpenBoost(isOpen);

    /// <summary>
    /// A match needs the same factory type, since MakeFloorView picks the pooled object by that
    /// type. Returning right after RemoveAt keeps the loop from running on over a shortened list.
    /// </summary>
    private FloorView? TakeSpare(FactoryType type)
    {
        for (var i = 0; i < floorViewList.Count; i++)
        {
            var spare = floorViewList[i];
            if (spare.FloorInfo == null && spare.AnimalType == type)
            {
                floorViewList.RemoveAt(i);
                return spare;
            }
        }
        return null;
    }

    private FloorView? MakeFloorView(FloorInfo floor)
    {
        // Same wrap as in GetNextUnlockUIPos, but the names count from 1: floor 8 goes under
        // Floor2, floor 12 under Floor6.
        var k = floor.RefFloor.FloorID % 6;
        var anchor = FloorParent.Find(string.Format("Floor{0}", k == 0 ? 6 : k));
        var obj = ObjectPool.Instance.Get("Floor", string.Format("Floor_{0}", floor.FactoryType), anchor, true);
        return obj == null ? null : new FloorView(obj, floor.FactoryType);
    }

    /// <summary>
    /// Uses Trans and ItemGO, so the constructor sets them before the first call. A missing child
    /// stops construction with an error naming the template and the path.
    /// </summary>
    private SceneObject Child(string path) => Trans.Find(path)?.SceneObject
        ?? throw new InvalidOperationException("Factory template " + ItemGO.Name + " has no child " + path);
}
