namespace Orvanta.Realtime.Chat;

/// <summary>The statuses the game uses; any other number is carried as it is.</summary>
public static class OnlineStatus
{
    public const int Offline = 0;
    public const int Invisible = 1;
    public const int Online = 2;
    public const int Away = 3;
    public const int DoNotDisturb = 4;
    public const int LookingForGame = 5;
    public const int Playing = 6;
}
