using System.Net;
using Orvanta.Services.Http;

namespace Orvanta.Services.Endpoints;

/// <summary>
/// The pages the game's web view shows, on the data service: the introduction for first play and
/// one questionnaire page per profile code (the profile's code, then H or L for the assessment taken).
/// </summary>
static class PageEndpoints
{
    public const string IntroPath = "/pages/intro.html";
    public const string QuestionnairePrefix = "/pages/questionnaire/";

    public static IEnumerable<Route> Routes =>
        Codes().Select(static code => Page(QuestionnairePrefix + code + ".html", Questionnaire(code)))
            .Prepend(Page(IntroPath, Intro));

    static Route Page(string path, string html) =>
        new(ServiceKind.Data, path, HttpMethods.Get, _ => Task.FromResult(new Reply(StatusCodes.Status200OK, html, Reply.Html)));

    /// <summary>"1" and two letters (plain mode) or "2" and three (fair mode), each followed by the assessment's letter.</summary>
    public static IEnumerable<string> Codes()
    {
        string[] letters = ["H", "L"];
        var profiles = letters.SelectMany(a => letters.Select(b => a + b))
            .SelectMany(ab => letters.Select(c => "2" + ab + c).Prepend("1" + ab));
        return profiles.SelectMany(p => letters.Select(t => p + t));
    }

    const string Intro = """
        <!doctype html>
        <html><head><title>Selamat datang di Orvanta World</title></head>
        <body>
        <h1>Selamat datang di Orvanta World</h1>
        <p>Kamu memulai petualangan sebagai pahlawan muda di Orvanta. Selesaikan quest dari penduduk kota,
        kumpulkan perlengkapan, dan naikkan levelmu.</p>
        <h2>Kontrol</h2>
        <ul><li>WASD atau stik kiri: bergerak</li><li>Klik kiri atau RB: menyerang</li><li>Spasi atau A: berguling</li>
        <li>I atau Back: membuka tas</li></ul>
        <p>Tekan "Back to Game" di kiri bawah untuk kembali bermain.</p>
        </body></html>
        """;

    static string Questionnaire(string code) => $"""
        <!doctype html>
        <html><head><title>Kuesioner pemain {WebUtility.HtmlEncode(code)}</title></head>
        <body>
        <h1>Kuesioner pemain</h1>
        <p>Terima kasih sudah bermain. Jawab pertanyaan berikut sesuai pengalamanmu (profil {WebUtility.HtmlEncode(code)}).</p>
        <ol>
        <li>Seberapa sulit pertarungan yang kamu hadapi? (1 sangat mudah - 5 sangat sulit)</li>
        <li>Seberapa nyaman kontrol permainan? (1 tidak nyaman - 5 sangat nyaman)</li>
        <li>Apakah quest yang kamu dapat terasa adil?</li>
        <li>Apa yang paling ingin kamu ubah dari permainan ini?</li>
        </ol>
        <p>Kirim jawabanmu kepada pengajar atau pengawas sesi.</p>
        </body></html>
        """;
}
