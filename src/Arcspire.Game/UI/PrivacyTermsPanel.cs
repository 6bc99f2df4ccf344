using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.UI;

/// <summary>
/// The consent panel the loading scene puts over everything on a first start. Accepting raises
/// <see cref="Accepted"/> and hides the panel; the privacy button opens <see cref="PrivacyLink"/> in the browser.
/// </summary>
public class PrivacyTermsPanel : Component
{
    private readonly Action _onAccept;
    private readonly Action _onPrivacy;
    private IUrlOpener? _urlOpener;

    public PrivacyTermsPanel()
    {
        _onAccept = OnAcceptClicked;
        _onPrivacy = OnPrivacyClicked;
    }

    public event Action? Accepted;

    public required Button AcceptButton { get; init; }

    public required Button PrivacyButton { get; init; }

    /// <summary>The privacy policy's address (an absolute https address); empty for none.</summary>
    public string PrivacyLink { get; set; } = string.Empty;

    /// <summary>Takes the platform's address opener; without one the policy button does nothing.</summary>
    public void Inject(IUrlOpener? urlOpener = null) => _urlOpener = urlOpener;

    /// <summary>Removes the panel.</summary>
    public virtual void Hide() => SceneObject.Destroy();

    protected override void Start() => Transform.SetAsLastSibling();

    protected override void OnEnable()
    {
        AcceptButton.OnClick.AddListener(_onAccept);
        PrivacyButton.OnClick.AddListener(_onPrivacy);
    }

    protected override void OnDisable()
    {
        AcceptButton.OnClick.RemoveListener(_onAccept);
        PrivacyButton.OnClick.RemoveListener(_onPrivacy);
    }

    private void OnAcceptClicked()
    {
        Accepted?.Invoke();
        Hide();
    }

    // Only a well-formed https address reaches the browser, whatever the content file holds.
    private void OnPrivacyClicked()
    {
        if (string.IsNullOrEmpty(PrivacyLink))
        {
            return;
        }

        if (!Uri.TryCreate(PrivacyLink, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to open privacy link {PrivacyLink}.");
            return;
        }

        _urlOpener?.Open(address);
    }
}
