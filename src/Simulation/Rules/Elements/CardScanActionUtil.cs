namespace VarnelApp.Simulation;

/// <summary>Finds the action card that the camera has recognised.</summary>
public static class CardScanActionUtil
{
    /// <summary>The picture's path is the only link between a camera target and an action card.</summary>
    public static CardScanActionData? GetCardScanActionDataByCardTargetID(string targetID) =>
        IPManager.Required.CurrentIP.CameraCardInfo.Cards.Find(card => card.TargetID == targetID) is { } recognised
            ? IPManager.Required.CurrentIP.CardScanActionsInfo.CardScanActions.Find(card => card.CardImage == recognised.Path)
            : null;
}
