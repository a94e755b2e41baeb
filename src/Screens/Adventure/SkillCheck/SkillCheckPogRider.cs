/*
 * Shows a hero's card count and turns taps on plus and minus into a new count. ChangeTo shows the
 * new count at once and then tells the callback, whose owner may correct it through SetCount.
 */
using System.Globalization;

namespace VarnelApp.Screens;

/// <summary>The plaque beside a hero's token, on which the hero's cards are counted.</summary>
public sealed class SkillCheckPogRider : Component
{
    public string ID = "";

    internal Label _mainCount = null!;
    internal Label _name = null!;
    internal Label _chanceText = null!;
    internal Button _minus = null!;
    internal Button _plus = null!;
    internal SceneObject _readyMark = null!;

    private Action<int>? _onCardCountChangeCallback;
    /// <summary>
    /// Stays -1 until the first SetCount, and GetCount reports that as 0.
    /// </summary>
    private int _count = -1;

    public void SetName(string text) => _name.Text = text;

    public void SetChanceText(string text) => _chanceText.Text = text;

    public void SetOnChange(Action<int> callback) => _onCardCountChangeCallback = callback;

    public void SetReady(bool isReady) => _readyMark.SetActive(isReady);

    public int GetCount() => Math.Max(_count, 0);

    public void SetCount(int count)
    {
        _count = count;
        _mainCount.Text = count.ToString(CultureInfo.InvariantCulture);
        (_minus.Interactable, _plus.Interactable) = (count > 0, count < SkillCheckModel.MaxCards);
    }

    /// <summary>
    /// Hides the buttons altogether, while SetCount only disables the one that has reached its
    /// limit.
    /// </summary>
    public void EnableButtons(bool enable)
    {
        _minus.Object.SetActive(enable);
        _plus.Object.SetActive(enable);
    }

    public void OnPlusTapped() => ChangeTo(GetCount() + 1);

    public void OnMinusTapped() => ChangeTo(GetCount() - 1);

    private void ChangeTo(int count)
    {
        // A tap past either end is dropped without a callback, so listeners get only counts from 0
        // to MaxCards.
        if (count is >= 0 and <= SkillCheckModel.MaxCards)
        {
            SetCount(count);
            _onCardCountChangeCallback?.Invoke(count);
        }
    }
}
