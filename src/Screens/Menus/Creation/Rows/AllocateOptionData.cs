using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>A row that takes some of a step's points, from the number pad or one at a time.</summary>
public abstract class AllocateOptionData : Component
{
    private protected QzLocText nameText = null!;

    private Button _less = null!;
    private Button _more = null!;

    public int currentValueInt { get; private protected set; }

    /// <summary>What the row's field shows, which is not yet its value while the pad is open.</summary>
    public abstract string EntryText { get; set; }

    /// <summary>What the row is for, as the player reads it.</summary>
    public string Name => nameText.Text ?? "";

    /// <summary>The most that the row can take.</summary>
    public virtual int Capacity => int.MaxValue;

    private protected static NewCharacterController? Wizard =>
        SceneHost.Current.FindObject(nameof(NewCharacterController))?.Get<NewCharacterController>();

    /// <summary>Takes what it can of an entry. False when it refuses all of it.</summary>
    public abstract bool Take(int entry, int pointsFree);

    public abstract void ApplyTo(CharacterModel character);

    public virtual void OnInputClicked() => Wizard?.OnEditValues(Object);

    public virtual void OnNumPadClosed()
    {
    }

    public void ShowPointsFree(int points)
    {
        _less.Interactable = currentValueInt > 0;
        _more.Interactable = points > 0 && currentValueInt < Capacity;
    }

    /// <summary>A row of the name and these cells, which all share its width.</summary>
    private protected SceneObject Frame(params SceneObject[] cells)
    {
        var name = Heading().Named("Name").AlignText(Anchor.Left).As(out nameText);
        return Row([SheetWidgets.Ground(SheetArt.Option), .. cells.Prepend(name).Select(cell => cell.FlexibleWidth())])
            .Padding(20, 0)
            .Height(96)
            .OnParchment()
            .With(this);
    }

    private protected SceneObject Stepper(SceneObject field) => Row(
        5,
        RoundButton("-", () => Wizard?.OnStepValue(Object, -1), 40).Named("Less").As(out _less),
        field.Named("CurrentValueInputField").Size(72, 48),
        RoundButton("+", () => Wizard?.OnStepValue(Object, 1), 40).Named("More").As(out _more));
}
