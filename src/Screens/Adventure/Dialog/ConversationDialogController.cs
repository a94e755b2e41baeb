/*
 * Fills the dialog screen from its model and keeps it fitted as the model changes. Init subscribes
 * to the model, builds the responses and the passage, then sets the portraits and fits everything
 * with RecalulateContentBounds. A later change of portrait or offers replaces only that piece and
 * fits again. A click goes to the model through DialogOptionClicked, and the other responses fade
 * only if the model accepts it. The fit reads _passage and which portraits are active, so both
 * must be set before it runs.
 */
namespace VarnelApp.Screens;

/// <summary>Shows a dialog's text, speakers and responses. Only the host's device can choose one.</summary>
public sealed partial class ConversationDialogController : ElementScreen<DialogModel>
{
    private const float PassedOverAlpha = 0.35f;

    /// <summary>
    /// The QzLink names here match those given with Link and LinkText in ConversationDialogLayout,
    /// so a rename has to be made on both sides.
    /// </summary>
    [QzLink("DialogBody")]
    internal SceneObject _body = null!;

    [QzLink("Page")]
    internal SceneObject _page = null!;

    [QzLink("DialogText")]
    internal QzLocText _dialogText = null!;

    [QzLink("NamePlate")]
    internal SceneObject _namePlate = null!;

    [QzLink("SpeakerName")]
    internal QzLocText _dialogTitle = null!;

    [QzLink("LeftPortrait")]
    internal SetSpritesFromPath _leftNpcPogImagePath = null!;

    [QzLink("RightPortrait")]
    internal SetSpritesFromPath _rightNpcPogImagePath = null!;

    [QzLink("TextResponses")]
    internal SceneObject _textResponseGroup = null!;

    [QzLink("PictureResponses")]
    internal GridLayout _imageResponseLayoutGroup = null!;

    [QzLink("TitleSpacer")]
    internal SceneObject _titleSpacer = null!;

    [QzLink("DialogSpacer")]
    internal SceneObject _dialogSpacer = null!;

    [QzLink("Waiting")]
    internal SceneObject _waiting = null!;

    [QzLink("WaitingText")]
    internal Label _waitingText = null!;

    private readonly List<DialogResponse> _dialogOptionList = [];

    public static bool IsHost => Ports.Party.IsHost;

    public void DialogOptionClicked(DialogResponse clicked)
    {
        // When the model refuses the choice, the responses keep their look.
        if (Model.Choose(clicked.ResponseID))
        {
            _dialogOptionList.FindAll(option => option != clicked)
                .ForEach(option => option.Object.FadeTo(PassedOverAlpha, Theme.HoverTime));
        }
    }

    public void LeftPortraitChanged(string path) => ChangePortrait(_leftNpcPogImagePath, path);

    public void RightPortraitChanged(string path) => ChangePortrait(_rightNpcPogImagePath, path);

    protected override void Init()
    {
        // The layout builds the body hidden, and it is shown once there is a model to fill it.
        _body.SetActive(true);
        Model.OnLeftPortraitOverriden += LeftPortraitChanged;
        Model.OnRightPortraitOverriden += RightPortraitChanged;
        Model.OnOffersChanged += OffersChanged;
        _scrollRect.Scrolled += SetScrollingButtons;

        // Responses and text come before InitConversation, whose fit measures the pictures and
        // sets the passage in up to three type sizes.
        DisplayResponses();
        DisplayDialogText();
        _waiting.SetActive(!IsHost);
        _waitingText.Text = string.Format(
            QzLocalizationManager.GetStringByTag("DIALOG_WAITING_FOR_HOST"), GameStateManager.Required.hostCharacter?.UserId);
        InitConversation();
    }

    protected override void Update() => ScrollUpdate();

    protected override void OnDestroy()
    {
        // A screen destroyed before it was ready leaves Model unread.
        if (IsReady)
        {
            Model.OnLeftPortraitOverriden -= LeftPortraitChanged;
            Model.OnRightPortraitOverriden -= RightPortraitChanged;
            Model.OnOffersChanged -= OffersChanged;
        }
    }

    private static void ShowPortrait(SetSpritesFromPath portrait, string? path)
    {
        // A null path becomes empty, which hides the portrait below.
        path = TypedText.Unmark(TextSubstitutionPostProcessor.Process(path ?? ""));
        portrait.SelectedImagePath = path;
        // The active flag also decides the side margin in SideOffset, 300 with a portrait and 85
        // without, so a fit has to follow.
        portrait.Object.SetActive(portrait.HasImage && !string.IsNullOrWhiteSpace(path));
    }

    private void ChangePortrait(SetSpritesFromPath portrait, string path)
    {
        ShowPortrait(portrait, path);
        RecalulateContentBounds();
    }

    private void OffersChanged()
    {
        _dialogOptionList.ForEach(option => option.Object.Destroy());
        // Emptied before the new responses are added, so that a later click does not try to fade
        // destroyed ones.
        _dialogOptionList.Clear();
        DisplayResponses();
        RecalulateContentBounds();
    }

    private void DisplayResponses()
    {
        foreach (var response in Model.OfferedResponses)
        {
            _dialogOptionList.Add(SetDialogOption(response));
        }

        // A group with no responses is hidden, and shown again when a later offer fills it.
        foreach (var group in new[] { _textResponseGroup, _imageResponseLayoutGroup.Object })
        {
            group.SetActive(group.Children.Count > 0);
        }
    }

    private DialogResponse SetDialogOption(ResponseData response)
    {
        // A weighted response is a sentence even when its text is blank; another kind with blank
        // text becomes a picture.
        var isText = response is WeightedResponseData || !string.IsNullOrWhiteSpace(response.Text);
        var option = isText ? DialogResponse.Sentence(response) : DialogResponse.Illustration(response);
        // Guests see the same responses but cannot press them.
        option.button.Interactable = IsHost;
        option.button.Clicked += () => DialogOptionClicked(option);
        option.Object.SetParent(isText ? _textResponseGroup : _imageResponseLayoutGroup.Object);
        return option;
    }

    private void InitConversation()
    {
        // An override already set on the model wins over the authored portrait.
        ShowPortrait(_leftNpcPogImagePath, Model.LeftPortraitOverride ?? Model.Data.NpcImagePath);
        ShowPortrait(_rightNpcPogImagePath, Model.RightPortraitOverride ?? Model.Data.NpcImagePath2);
        RecalulateContentBounds();
    }

    private void DisplayDialogText()
    {
        var record = Model.Data;
        var text = DisplayText.Of(record.OnScreenTextID, record.OnScreenText);
        var (hasText, hasName) = (!string.IsNullOrWhiteSpace(text), !string.IsNullOrEmpty(record.NpcName));
        // Kept because the fit writes the text again for each type size it tries.
        _passage = text;
        _dialogText.Object.SetActive(hasText);
        _dialogSpacer.SetActive(hasText || hasName);
        // With neither text nor name the page is hidden, and StandPortraits then takes the foot of
        // the page as 0.
        _page.SetActive(hasText || hasName);

        _dialogTitle.Text = hasName ? DisplayText.Of(record.NpcName, record.NpcName) : "";
        _namePlate.SetActive(hasName);
        _titleSpacer.SetActive(hasName);

        // A speaker who says nothing keeps the name plate, without an empty sheet behind it.
        var sheet = _page.Require<LayoutGroup>();
        // Without a name plate the top padding is made equal to the bottom one. The sheet's own
        // padding is overwritten below, so a second run would start from the changed values.
        var padding = hasName ? sheet.Padding : sheet.Padding with { Top = sheet.Padding.Bottom };
        sheet.Padding = hasText ? padding : new Insets(0, Theme.SmallGap);
        // Only the image is switched off, since hiding the whole page would take the name plate
        // with it.
        _page.Require<Image>().Enabled = hasText;
    }
}
