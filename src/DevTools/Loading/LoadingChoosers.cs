/*
 * Builds the dialogs that ask for a content branch or a pack and hands the answer to the
 * LoadingController. Both choosers go through Show, which keeps at most one dialog open in
 * _dialog, and each button goes through Pick, which closes that dialog before it carries on.
 */
using static VarnelApp.DevTools.ToolWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

/// <summary>Asks on the loading screen which branch, and then which pack, to load.</summary>
internal sealed class LoadingChoosers : ILoadingChoosers
{
    private const string LastPickPrefix = "*** ";

    // Under the game's name, and over the spinner and the tip.
    private const float PanelTop = 468;

    private static readonly Vector2 PanelSize = new(860, 288);

    private SceneObject? _dialog;

    /// <summary>
    /// The index given to SetBranch is the branch's position in AdminSettings.Branches, so the
    /// buttons must keep that order.
    /// </summary>
    public void ChooseBranch(LoadingController loading) => Show(loading, "ChooseBranch",
        Panel(
            Hint("Which branch of the server's content shall be loaded?"),
            Row(Theme.Gap, AdminSettings.Branches.Select((branch, index) =>
                TextButton(NameOf(branch), () => Pick(() => loading.SetBranch(index))).FlexibleWidth())))
            .TitledAs("Content Branch"));

    public void ChoosePack(LoadingController loading)
    {
        var packs = IPManager.Required.IPMasterManifest.IPs;
        // Stays null when the remembered ID matches no listed pack, and then no marked entry is
        // added.
        var last = packs.Find(pack => pack.ID == Preferences.Current.GetString(LoadingController.LAST_IP_KEY));
        var list = FittedList(out var items, spacing: 12);
        if (last is not null)
        {
            AddIpItem(last, LastPickPrefix);
        }

        // The last pick appears twice, marked at the top and again in its usual place: with packs
        // A, B, C and B picked last, the list reads *** B, A, B, C.
        packs.ForEach(pack => AddIpItem(pack, ""));
        var hint = packs.Count == 0
            ? "The server lists no content pack. Publish one, and start the game again."
            : $"Which pack shall be loaded from {NameOf(AdminSettings.CurrentBranch)}?";
        Show(loading, "ChoosePack", Panel(Theme.SmallGap, Hint(hint), list).TitledAs("Content Pack"));

        void AddIpItem(BaseData pack, string prefix)
        {
            var item = new IPItemController(loading, pack.ID);
            items.AddChild(ResponseButton(onClick: () => Pick(item.OnIPItemClicked))
                .Literal(prefix + QzLocalizationManager.GetStringByTag(pack.NameStringId, pack.Name))
                .Named("Pack")
                .With(item));
        }
    }

    /// <summary>
    /// The slash is trimmed first because GetFileName returns nothing after a trailing one:
    /// "content/live/" gives "live".
    /// </summary>
    private static string NameOf(string branch) => Path.GetFileName(branch.TrimEnd('/'));

    private static SceneObject Hint(string text) => Remark(text, Theme.CaptionSize).AlignText(Anchor.Center);

    private void Show(LoadingController loading, string name, SceneObject panel)
    {
        // Trying again after an error asks again, while the earlier question may still stand.
        _dialog?.Destroy();
        panel.Named(name).Width(PanelSize.X).At(Anchor.Top, 0, -PanelTop).Require<ContentFitter>().MaxSize = PanelSize;
        _dialog = loading.Canvas.AddChild(panel.With(new PopupMotion(panel.Transform)));
    }

    private void Pick(Action goOn)
    {
        // Closed before going on, because the action may open the next chooser, and _dialog would
        // then already point to that one.
        _dialog?.Destroy();
        goOn();
    }
}
