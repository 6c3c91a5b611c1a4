using Mudworks.Engine;

namespace Mudworks;

/// <summary>A product moving along a floor's conveyor; pooled by its factory.</summary>
public sealed class ProductInfo
{
    public readonly string SID;
    public ItemState State;
    public FloorInfo? FloorInfo;
    public float Progress;
    public ProductType ProductType;
    private float curTime;
    private float productMoveTime;

    public ProductInfo(string _sid) => SID = _sid;

    public void SetData(FloorInfo _floorInfo)
    {
        FloorInfo = _floorInfo;
        Progress = 0;
        curTime = 0;
        productMoveTime = _floorInfo.ProductMoveTime;
        State = ItemState.InUse;
        ProductType = _floorInfo.RefFloor.ProductType;
    }

    /// <summary>Moves the product; at the end it reports and stays in use until its owner frees it.</summary>
    public void Update(float speedMul)
    {
        if (State == ItemState.None || FloorInfo == null)
            return;
        curTime += Time.DeltaTime * speedMul;
        Progress = curTime / productMoveTime;
        if (Progress >= 1)
        {
            curTime = 0;
            Send.SendMsg(SendType.ProductMoveComplete, FloorInfo.RefFloor.FloorID, SID, SendArg.Ref(this));
        }
    }

    public bool IsComplete() => Progress >= 1;

    public void ClearData() { }
}
