namespace VarnelApp;

/// <summary>Dims the label of a plain button that cannot be pressed. Themed buttons do so by their spec.</summary>
public sealed class InteractiveButtonTextColor : Component
{
    public float DimAmount = 0.5f;

    private Button? ThisButton;
    private Label? ThisButtonText;
    private Color OriginalColor;

    protected override void Start()
    {
        (ThisButton, ThisButtonText) = (Object.Get<Button>(), Object.GetInChildren<Label>());
        OriginalColor = ThisButtonText?.Color ?? default;
    }

    protected override void Update()
    {
        var share = ThisButton is { Interactable: false } ? DimAmount : 1;
        ThisButtonText?.Color = OriginalColor * new Color(share, share, share, share);
    }
}
