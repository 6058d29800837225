namespace Orvanta.Realtime.Rooms;

/// <summary>Checks a user's credential on connect; the services host answers it from the account store.</summary>
public interface ICredentialCheck
{
    bool IsValid(string user, string credential);
}
