namespace Mudworks;

/// <summary>A bus handler; it receives the sender's arguments as they were sent.</summary>
public delegate void BroadcastCallBack(SendArgs _objs);
