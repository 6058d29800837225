namespace Orvanta.Services.Tests;

/// <summary>Scenarios that run against each database provider; a provider without a server skips them with its reason.</summary>
public abstract class ProviderScenarios
{
    protected ProviderScenarios(ServiceHostFixture fixture)
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        Fixture = fixture;
    }

    protected ServiceHostFixture Fixture { get; }
}
