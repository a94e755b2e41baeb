using static VarnelAdv.QzLocalizationManager;

namespace VarnelAdv;

/// <summary>The text widget of every screen: a tag's text in the pack's heading style, with its pictures set in.</summary>
public partial class QzLocText() : Label(Theme.BodyFont)
{
    private const string Ellipsis = "...";

    public string? m_localizationTag;
    public HeadingType m_headingType = HeadingType.GenericBody;
    public bool m_localize = true;
    public bool m_ignoreEmptyTag;
    public bool m_stripNewLines;
    public bool m_useTagIfNoMatch;
    public bool m_truncateWithElipsis;
    public int m_maxTextLength;
    public bool m_overrideFont = true;
    public bool m_decapitalize;

    private int originalFontSize = -1;
    private int _styledFontSize = -1;
    private Routine? endOfFrameCoroutine;
    private string? _fallback;
    private LocalizedStringPostProcessor? _postProcessor;

    /// <summary>A text that is set takes the place of the tag, so it is still there when the widget is enabled again.</summary>
    public override string? Text
    {
        get => base.Text;
        set
        {
            (m_localizationTag, _fallback, _postProcessor) = (null, value ?? "", null);
            Show(value);
        }
    }

    private static IPModel? CurrentPack => IPManager.Instance?.CurrentIP;

    public void SetLocTag(string? tag, string? fallbackText = null)
    {
        if (!m_localize)
        {
            Show(tag);
            return;
        }

        (m_localizationTag, _fallback, _postProcessor) = (tag, fallbackText, null);
        if (IsActiveAndEnabled)
        {
            LocalizeFromTag(fallbackText);
        }
    }

    /// <summary>Shows the tag's text, or the tag when it has none, after running it through the function.</summary>
    public void SetLocalizedTextAndTag(string? tag, LocalizedStringPostProcessor? postProcessingFunction = null)
    {
        Show(GetStringByTag(tag, postProcessingFunction));
        (m_localizationTag, _fallback, _postProcessor) = (tag, tag, postProcessingFunction);
    }

    public void LocalizeFromTag(string? fallbackText)
    {
        if (string.IsNullOrEmpty(m_localizationTag))
        {
            if (!m_ignoreEmptyTag)
            {
                Show(fallbackText ?? (AdminSettings.isDebugAvailable ? NOT_LOCALIZED_STR : ""));
            }

            return;
        }

        var whenMissing = fallbackText ?? (m_useTagIfNoMatch ? m_localizationTag : null);
        var text = GetStringByTag(m_localizationTag, whenMissing, _postProcessor);

        // Markup may well expand to nothing; that is an answer, not a gap in the table.
        Show(text.Length > 0 || _postProcessor is not null ? text : fallbackText ?? GetStringByTag(Text ?? ""));
    }

    /// <summary>Applies the pack's font to the widget, and returns the text in the pack's letter case.</summary>
    public string? StyleAccordingToHeadingData(string? originalText, HeadingType headingType)
    {
        if (CurrentPack?.FontInfo?.GenericHeadings?.GetValueOrDefault(headingType) is { } style)
        {
            originalText = style.ForceAllCaps ? originalText?.ToUpper() : originalText;
            if (m_overrideFont && FontManager.Instance?.GetFont(style.FontName) is { } font)
            {
                // A size that is not our own doing is the layout's, and the one to multiply.
                originalFontSize = FontSize == _styledFontSize ? originalFontSize : FontSize;
                (Font, FontSize) = (font, (int)(style.FontSizeMultiplier * originalFontSize));
                _styledFontSize = FontSize;
            }
        }

        return m_decapitalize ? originalText?.ToLower() : originalText;
    }

    private string Unescaped(string text) =>
        m_stripNewLines ? text.Replace("\\n", " ").ReplaceLineEndings(" ") : text.Replace("\\n", "\n");

    public void TruncateText()
    {
        var fitting = Block.Layout.Lines[Block.Layout.LinesWithin(Transform.Height) - 1].End;
        if (base.Text is { } text && m_maxTextLength > Ellipsis.Length && fitting < PlainText.Length)
        {
            base.Text = text[..Math.Min(text.Length, m_maxTextLength - Ellipsis.Length)] + Ellipsis;
        }
    }

    public virtual void HandleEndOfFrameEffects()
    {
        if (m_truncateWithElipsis && IsActiveAndEnabled && endOfFrameCoroutine is not { IsRunning: true })
        {
            endOfFrameCoroutine = StartRoutine(HandleEndOfFrameEffectsCoroutine());
        }
    }

    // What fits is known only once the frame's layout is done.
    protected virtual IEnumerator<Wait> HandleEndOfFrameEffectsCoroutine()
    {
        yield return Wait.EndOfFrame;
        TruncateText();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_localize)
        {
            LocalizeFromTag(_fallback);
        }

        HandleEndOfFrameEffects();
    }

    private void Show(string? text)
    {
        // What a player typed keeps its backslashes and its picture tokens, both where it is marked in a text and where the
        // whole label is for such words; the rich text shows the rest of it as typed.
        text = text is null || !IsRichText ? text : TypedText.Around(text, Unescaped);

        // Pictures first: a change of letter case would spoil their paths.
        base.Text = StyleAccordingToHeadingData(ReplaceAllImageTokens(text), m_headingType);
        HandleEndOfFrameEffects();
    }
}
