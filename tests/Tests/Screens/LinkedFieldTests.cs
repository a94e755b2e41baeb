/*
 * Loads screens and checks by reflection that each field marked with QzLinkAttribute holds a live
 * object from the scene of its own component. The tests differ in how they bring the screens up:
 * signed in or not, before any screen has started, or with the character sheet on top of another
 * screen. Each then calls AssertLinked, which also reports link tags that no field asks for.
 */
using System.Reflection;
using QzLinks;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.Screens;

/// <summary>
/// A misspelt link tag, or one that two loaded screens share, leaves a controller's field empty or on a stranger.
/// </summary>
public sealed class LinkedFieldTests
{
    [Theory]
    [InlineData(SceneNames.Loading, "LoadingController Stage Backdrop")]
    [InlineData(SceneNames.Login, "LoginController")]
    [InlineData(SceneNames.Title, "TitleController")]
    [InlineData(SceneNames.NewCharacter, "NewCharacterController")]
    [InlineData(SceneNames.ManageCharacter, "ManageCharacterController")]
    [InlineData(SceneNames.PartyCreation, "PartyCreationController InvitePopupController AccountLoginController")]
    public void Every_linked_field_of_a_menu_is_filled_from_its_own_screen(string screen, string controllers)
    {
        // Loading and Login come before signing in, so they need a table on which nobody has
        // signed in yet. The other screens are opened directly by a signed-in player.
        using var table = screen is SceneNames.Loading or SceneNames.Login ? new Table() : Table.SignedIn(screen);
        if (screen == SceneNames.Login)
        {
            table.Host.FinishLoading();
        }

        table.Host.WaitFor(screen);
        AssertLinked(table.Host, controllers);
    }

    [Fact]
    public void The_scenery_is_linked_before_any_screen_has_started()
    {
        // The short cut signs in on a loading scene that is empty, as the rules may change the scenery at once.
        using var table = Table.SignedIn(sceneName: null);
        AssertLinked(table.Host, "Stage Backdrop");
    }

    [Theory]
    [InlineData(SceneNames.SkillCheck, "SkillCheckController")]
    [InlineData(SceneNames.ConversationDialog, "ConversationDialogController")]
    public void Every_linked_field_is_filled_from_its_own_screen_even_under_the_character_sheet(string screen, string controllers)
    {
        using var table = Table.Start(OneScreen.Story(screen));
        var player = table.Host;
        player.WaitFor(screen);
        AssertLinked(player, controllers);

        player.Game.LoadPartyProfileCharacter(0);
        // The sheet is pushed on top and the screen below stays loaded, so a tag found in both
        // would now link a field to the wrong scene.
        player.Do(() => QzSSceneManager.Required.PushScene(SceneNames.ManageCharacter, 0));
        player.WaitFor(SceneNames.ManageCharacter);
        AssertLinked(player, $"{controllers} ManageCharacterController");
    }

    private static void AssertLinked(Seat player, string controllers)
    {
        var (linked, wrong, unwanted) = player.Ask(() =>
        {
            // Inactive objects count as well, since a popup that has not been opened yet has links
            // too.
            var marked = (
                from component in SceneHost.Current.FindAll<Component>(includeInactive: true)
                where !component.Object.HiddenFromHierarchy
                from field in MarkedFields(component.GetType())
                select (component, field)).ToList();
            var wrong = marked
                .Where(pair => Target(pair.field.GetValue(pair.component)) is not { IsDestroyed: false } target
                    || target.Scene != pair.component.Object.Scene)
                .Select(pair => $"{pair.component.GetType().Name}.{pair.field.Name}");

            // A tag that no field asks for is misspelt, or was renamed for sharing its name with another.
            var wanted = marked.Select(pair => pair.field.GetCustomAttribute<QzLinkAttribute>()!.LinkTag).ToHashSet();
            var unwanted = SceneHost.Current.FindAll<QzLinkTag>(includeInactive: true)
                .Where(tag => !wanted.Contains(tag.Name))
                .Select(tag => tag.Name);
            // The queries are lazy, so the lists are filled here, while the code still runs inside
            // Ask.
            return (marked.Select(pair => pair.component.GetType().Name).ToHashSet(), wrong.ToList(), unwanted.ToList());
        });

        Assert.Empty(wrong);
        Assert.Empty(unwanted);
        // The named controllers must be among those found, and others may be. Without this check a
        // screen that had not loaded would pass with nothing to test.
        Assert.Superset(controllers.Split(' ').ToHashSet(), linked);
    }

    private static SceneObject? Target(object? value) => value as SceneObject ?? (value as Component)?.Object;

    /// <summary>
    /// Walks up to the base types, because GetFields leaves out the private fields of a base class.
    /// DeclaredOnly keeps inherited fields from being listed twice.
    /// </summary>
    private static IEnumerable<FieldInfo> MarkedFields(Type? type) => type is null ? [] :
        MarkedFields(type.BaseType).Concat(type
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => field.IsDefined(typeof(QzLinkAttribute))));
}
