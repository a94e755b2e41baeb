namespace VarnelAdv;

/// <summary>A popup that comes up with its fields empty and its error hidden.</summary>
public abstract class FormPopup : Popup
{
    public Label? errorMessage;

    protected abstract InputField?[] Fields { get; }

    public override void Show()
    {
        Array.ForEach(Fields, input => input?.Text = "");
        errorMessage?.Object.SetActive(false);
        base.Show();
    }
}

/// <summary>Asks for a name and a password.</summary>
public sealed class PopupLogin : FormPopup
{
    public InputField? userName;
    public InputField? userPassword;

    protected override InputField?[] Fields => [userName, userPassword];
}

/// <summary>Asks for what a new account needs.</summary>
public sealed class PopupRegisterUser : FormPopup
{
    public InputField? titleID;
    public InputField? userName;
    public InputField? userPassword;
    public InputField? userEmail;

    protected override InputField?[] Fields => [titleID, userName, userPassword, userEmail];
}

/// <summary>Asks for the ID and key of a title on the server.</summary>
public sealed class PopupCreateTitle : FormPopup
{
    public InputField? titleID;
    public InputField? secretKey;

    protected override InputField?[] Fields => [titleID, secretKey];
}

/// <summary>Asks for one line of text.</summary>
public sealed class PopupInputField : FormPopup
{
    public InputField? InputField;

    protected override InputField?[] Fields => [InputField];

    public void SelectInputFieldContent()
    {
        InputField?.Select();
        InputField?.SetSelection(0, InputField.Text.Length);
    }

    protected override void OnEnable() => InputField?.Select();
}

/// <summary>Greets a new account by name.</summary>
public sealed class PopupRegComplete : Popup
{
    public Label? userName;

    public override void Show()
    {
        userName?.Text = "";
        base.Show();
    }
}
