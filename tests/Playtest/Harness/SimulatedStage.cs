/*
 * Simulates the game's screens, combat view and sound with deadlines on the current clock, and
 * records what was requested in lists. Showing a screen detaches the combat view and sets the load
 * deadline; Update has to be called repeatedly, since it is what attaches the view again once a
 * combat screen has loaded.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>
/// Screens that take time to load and to animate, and draw nothing. It keeps what it was asked to show and play.
/// </summary>
public sealed class SimulatedStage : IStage, ICombatView, ISound
{
    private double _loadedAt;
    private double _animatingUntil;
    private bool _isCombatLoading;

    public float LoadTime { get; set; }

    public float AnimationTime { get; set; }

    public List<string> Screens { get; } = [];

    public List<StagePopup> Popups { get; } = [];

    public List<string> Sounds { get; } = [];

    public string? Background { get; private set; }

    public int Disconnects { get; private set; }

    public bool IsTransitioning => Clock.Current.Time < _loadedAt;

    public void ShowScreen(string sceneName)
    {
        Screens.Add(sceneName);
        CombatManager.Required.Detach(this);
        // With a LoadTime of 0 the deadline is the present, so the transition is over at once.
        _loadedAt = Clock.Current.Time + LoadTime;
        // Showing another screen before the load ends clears this, so combat is not attached to a
        // screen already left.
        _isCombatLoading = sceneName == SceneNames.Combat;
    }

    public void ShowBackground(string path) => Background = path;

    public void ShowPopup(StagePopup popup) => Popups.Add(popup);

    public void ShowDisconnectDialog() => Disconnects++;

    public void PlayAdventureSound(string path) => Sounds.Add($"sound {path}");

    public void PlayMusic(string path, bool looped) => Sounds.Add(looped ? $"loop {path}" : $"music {path}");

    public void StopMusic(bool instantly) => Sounds.Add(instantly ? "stop" : "fade");

    /// <summary>
    /// This replaces the deadline, whereas a tally can only extend it. With AnimationTime 2, an
    /// animation at 10 ends at 12; a tally at 10.5 leaves that alone, and one at 11.5 moves it to
    /// 12.5.
    /// </summary>
    public void PlayAnimation(string actorID, PogAnimationType animation) => _animatingUntil = Clock.Current.Time + AnimationTime;

    public void PlayTallyAnimation(string actorID, PogTallyAnimationType animation, string? textOverride) =>
        _animatingUntil = Math.Max(_animatingUntil, Clock.Current.Time + (AnimationTime / 2));

    public bool AreAnimationsRunning(bool transformAnimation) => Clock.Current.Time < _animatingUntil;

    public void PopulateCharacterPogs()
    {
    }

    public void PopulateMonsterPogs()
    {
    }

    public void RemoveActorPogFromCombat(string id)
    {
    }

    public void ShowPrompt(CombatPrompt prompt)
    {
    }

    public void SetStateExecuteAbility(string actorID, string abilityID)
    {
    }

    internal void Update()
    {
        if (_isCombatLoading && !IsTransitioning)
        {
            // Cleared so that later updates do not attach the view again.
            _isCombatLoading = false;
            CombatManager.Required.Attach(this);
        }
    }
}
