/*
 * Parses the options, runs the bots and prints the report as JSON; bad arguments print the usage
 * and return 2.
 */
using System.Text.Json;
using Orvanta.Bots;

BotOptions options;
try
{
    options = BotOptions.Parse(args);
}
catch (ArgumentException fault)
{
    Console.Error.WriteLine($"bots: {fault.Message}");
    Console.Error.WriteLine(BotOptions.Usage);
    return 2;
}
var report = new BotRun(options).Run(Console.In, Console.Out);
Console.WriteLine(JsonSerializer.Serialize(report));
return 0;
