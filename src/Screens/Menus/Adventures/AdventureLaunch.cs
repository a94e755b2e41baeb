using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>The setting that names the adventure a device starts without asking. Empty for none.</summary>
public sealed record DefaultAdventure(string ID);

/// <summary>What the lobby and the adventure list share: finding an adventure, its lock, and setting out.</summary>
public static class AdventureLaunch
{
    public const string DefaultAdventureKey = "Kvo-Default-Adventure";
    public const string NothingToShow = "No Adventures to Display";

    public static List<AdvModel> Catalogue => AdvManager.Required.adventures;

    public static AdvModel? Find(string? adventureId) => Catalogue.Find(adventure => adventure.BaseInfo.ID == adventureId);

    public static bool IsAdventureUnlocked(AdvModel? adventure)
    {
        if (adventure is null)
        {
            Log.Error(NothingToShow);
            return false;
        }

        return Inquiry.Ask(() =>
            ConditionEvaluator.EvaluateCondition(adventure.AdvInfo.PreReq.Condition, new TargetResolutionContext()));
    }

    /// <summary>The device's own preference, which starts out as the setting.</summary>
    public static string PreferredAdventureId()
    {
        if (!Preferences.Current.HasKey(DefaultAdventureKey))
        {
            Preferences.Current.SetString(DefaultAdventureKey, Device.Current.Services.Find<DefaultAdventure>()?.ID ?? "");
        }

        return Preferences.Current.GetString(DefaultAdventureKey);
    }

    /// <summary>On the host, publishes the game for every device to load. False after telling the players why not.</summary>
    public static bool Publish(string adventureId)
    {
        if (PartyManager.Required.isContinue)
        {
            return GameStateManager.Required.ContinueAdventure(adventureId);
        }

        PartyAdventureData.DeleteSave();
        return GameStateManager.Required.StartAdventure(adventureId);
    }
}
