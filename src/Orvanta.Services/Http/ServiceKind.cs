namespace Orvanta.Services.Http;

/// <summary>The two route sets; each listens on its own base address.</summary>
public enum ServiceKind
{
    Account,
    Data,
}
