using Tulvo.Game.Scenes.Menus;

namespace Tulvo.Game.Scenes.Account;

/// <summary>The account pages: sign-in, registration and update-phone, which lead to one another.</summary>
public static class AccountPagesLayout
{
    public static void Build(MenuSceneParts parts)
    {
        SignInLayout.Build(parts);
        RegistrationLayout.Build(parts);
        UpdatePhoneLayout.Build(parts);
    }
}
