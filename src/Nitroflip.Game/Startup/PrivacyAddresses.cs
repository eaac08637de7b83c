namespace Nitroflip.Game.Startup;

/// <summary>
/// The publisher's privacy documents: the page the privacy buttons open and the plain-text
/// policy the consent screen downloads. Settings of the release, not player input.
/// </summary>
public static class PrivacyAddresses
{
    public const string PrivacyPolicyPage = "https://nitroflip.example/privacy-policy";
    public const string PolicyText = "https://nitroflip.example/privacy-policy.txt";
}
