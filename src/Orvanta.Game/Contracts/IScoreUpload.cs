namespace Orvanta.Game.Contracts;

/// <summary>Sends a kill's score to the game's web service; without one no score is uploaded.</summary>
public interface IScoreUpload
{
    void UploadScore(int score);
}
