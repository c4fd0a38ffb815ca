namespace Skidvale.Core;

public static partial class ConstValue
{
    /// <summary>The application's package identifier, the <c>id</c> of its store page.</summary>
    public static string PackageIdentifier { get; set; } = "games.skidvale.drift";

    /// <summary>The maker's identifier in the store, the <c>id</c> of its developer page.</summary>
    public static string DeveloperIdentifier { get; set; } = "Corvantis";

    public static string StoreSite { get; set; } = "https://store.skidvale.games";

    public static string FacebookLink { get; set; } = "https://www.facebook.com/skidvale.games";

    public static string TermsOfServiceLink { get; set; } = "https://skidvale.games/terms";

    public static string PrivacyPolicyLink { get; set; } = "https://skidvale.games/privacy";

    /// <summary>Where the feedback mail goes.</summary>
    public static string FeedbackMailAddress { get; set; } = "feedback@skidvale.games";

    public static string GetStoreLink() => StoreSite + "/store/apps/details?id=" + Uri.EscapeDataString(PackageIdentifier);

    public static string GetCorvantisLink() => StoreSite + "/store/apps/dev?id=" + Uri.EscapeDataString(DeveloperIdentifier);

    public static string GetFacebookLink() => FacebookLink;

    public static string GetTermsOfServiceLink() => TermsOfServiceLink;

    public static string GetPrivacyPolicyLink() => PrivacyPolicyLink;
}
