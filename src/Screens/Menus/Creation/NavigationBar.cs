namespace VarnelApp.Screens;

/// <summary>One stage in the wizard's navigation bar. Only a stage that has been reached can be gone back to.</summary>
public sealed class CreateCharacterNavBarButtons : Component
{
    private static readonly ThemeableButtonSpec complete = Theme.PlainButton;
    private static readonly ThemeableButtonSpec incomplete = Theme.PlainButton;

    // The current stage cannot be pressed either, but must not look as if it lay ahead.
    private static readonly ThemeableButtonSpec current = Theme.PlainButton with
    {
        disabledButtonSprite = Theme.NamePlateSpec.imageSprite,
        disabledFontColor = Theme.Ivory,
    };

    public void SetNavBarOptionAsCurrent() => Show(current, interactable: false);

    public void SetNavBarOptionAsSelectable() => Show(complete, interactable: true);

    public void SetNavBarOptionAsDisabled() => Show(incomplete, interactable: false);

    private void Show(ThemeableButtonSpec look, bool interactable) =>
        Object.Styled(look).Require<ThemeableButton>().Interactable = interactable;
}

/// <summary>Counts the creation steps in the navigation bar.</summary>
public sealed class NavBarLabels(QzLocText _numberOfQuestions) : Component
{
    /// <summary>The word or sign between a position and a total.</summary>
    public const string OfTag = "CREATE_NEW_CHARACTER_PORTRAIT_POSITION";

    private int _maxNumberOfQuestions;

    public void Init(int count)
    {
        _maxNumberOfQuestions = count;
        UpdateCurrentQuestion(0);
    }

    /// <param name="total">The steps there are to answer, when fewer than the pack's all.</param>
    public void UpdateCurrentQuestion(int number, int? total = null) =>
        _numberOfQuestions.Text =
            $"{number}{QzLocalizationManager.GetStringByTag(OfTag)}{total ?? _maxNumberOfQuestions}";
}
