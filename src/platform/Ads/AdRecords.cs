using System.Globalization;

namespace Hillhop.Platform.Ads;

/// <summary>Global request settings: whether requests are tagged for children and for users under the age of consent.</summary>
public sealed record RequestConfiguration(bool TagForChildDirectedTreatment, bool TagForUnderAgeOfConsent);

/// <summary>A plain advertisement request: no keywords, no targeting.</summary>
public sealed record AdRequest;

/// <summary>What initialisation reports; nothing in the game reads it beyond its text.</summary>
public sealed record InitializationStatus(string Description)
{
    public override string ToString() => Description;
}

/// <summary>The reward a player earned by watching: a type such as "coins" and an amount.</summary>
public readonly record struct Reward(string Type, double Amount);

/// <summary>What an advertisement earned, in micro-units of <see cref="CurrencyCode"/> (an ISO 4217 code).</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);

/// <summary>Why a request or a show failed: the network's code and message.</summary>
public record AdError(int Code, string Message, string Domain)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Code: {Code}, Message: {Message}, Domain: {Domain}");
}

/// <summary>Why a load failed; it carries the response information of the failed request too.</summary>
public sealed record LoadAdError(int Code, string Message, string Domain, ResponseInfo ResponseInfo) : AdError(Code, Message, Domain)
{
    public override string ToString() => base.ToString() + ", Response: " + ResponseInfo;
}

/// <summary>Which response served a request and through which adapter.</summary>
public sealed record ResponseInfo(string ResponseId, string AdapterName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, Adapter: {AdapterName} }}";
}
