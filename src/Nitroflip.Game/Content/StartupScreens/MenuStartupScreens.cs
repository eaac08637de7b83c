using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.StartupScreens;

/// <summary>
/// The start-up screens the main menu scene carries: the consent screen, which asks at once and
/// hides itself for good once accepted, and the privacy notice, inactive until the menu shows it.
/// </summary>
public static class MenuStartupScreens
{
    /// <summary>Builds both; returns the notice's object, the menu's <c>gdpr</c>.</summary>
    public static GameObject Build()
    {
        ConsentScreen.Build();
        return PrivacyNotice.Build().gameObject;
    }
}
