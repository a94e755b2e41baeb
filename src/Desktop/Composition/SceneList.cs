/*
 * Ties each scene name to the method that builds the scene. App calls Register once the services
 * are supplied and before it loads the base scene. Its adjust callback runs in between and can
 * still change the registrations.
 */
using VarnelApp.DevTools;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Screens;

namespace VarnelApp.Desktop;

/// <summary>Every scene of the app, by name.</summary>
internal static class SceneList
{
    /// <summary>
    /// Hands over the build methods without calling them, so no scene is built by this list itself.
    /// A new scene needs a line here before it can be loaded by its name.
    /// </summary>
    public static void Register(SceneHost scenes)
    {
        scenes.Register(SceneNames.Base, BaseScene.Build);
        scenes.Register(SceneNames.ManageCharacter, ManageCharacterLayout.Build);
        scenes.Register(SceneNames.NewCharacter, NewCharacterLayout.Build);
        scenes.Register(SceneNames.PartyCreation, PartyCreationLayout.Build);
        scenes.Register(SceneNames.AdventureList, AdventureListLayout.Build);
        scenes.Register(SceneNames.PartyProfile, PartyProfileLayout.Build);
        // Name and builder differ here: the DebugPanel scene is laid out by SidebarLayout.
        scenes.Register(SceneNames.DebugPanel, SidebarLayout.Build);
        scenes.Register(SceneNames.Combat, CombatLayout.Build);
        scenes.Register(SceneNames.Loading, LoadingLayout.Build);
        scenes.Register(SceneNames.Login, LoginLayout.Build);
        scenes.Register(SceneNames.Title, TitleLayout.Build);
        scenes.Register(SceneNames.ConversationDialog, ConversationDialogLayout.Build);
        scenes.Register(SceneNames.SkillCheck, SkillCheckLayout.Build);
        scenes.Register(SceneNames.CharacterSelect, CharacterSelectLayout.Build);
        scenes.Register(SceneNames.CardScan, CardScanScreenLayout.Build);
        scenes.Register(SceneNames.CustomLayout, CustomLayoutController.Build);
        scenes.Register(SceneNames.ViewCollection, ViewCollectionLayout.Build);
    }
}
