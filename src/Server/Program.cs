/*
 * Runs the server from the command line until it is told to stop. Main declares the options and
 * passes their values to ReadOptions, which merges them with server.json and the environment;
 * Serve then starts the GameServer and waits for cancellation. The kinds of failure that Main
 * lists end as one line on the error stream and exit code 1, while an ordinary stop returns 0.
 */
using System.CommandLine;
using System.Data.Common;
using Microsoft.Extensions.Configuration;

namespace VarnelApp.Server;

internal static class Program
{
    private const string DefaultUrls = "http://localhost:5170";

    private static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls") { Description = $"Where to listen. Default: {DefaultUrls}", HelpName = "URL" };
        var content = new Option<string>("--content") { Description = "Content to serve. Default: the sample", HelpName = "DIR" };
        var data = new Option<string>("--data") { Description = "Folder for the database and server.json", HelpName = "DIR" };
        var command = new RootCommand("The Tolvaren server: accounts, characters, content and rooms.") { urls, content, data };
        command.SetAction(async (parsed, stopping) =>
        {
            try
            {
                await Serve(ReadOptions(parsed.GetValue(urls), parsed.GetValue(content), parsed.GetValue(data)), stopping);
                return 0;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException
                or InvalidDataException or InvalidOperationException or DbException or System.Net.Sockets.SocketException)
            {
                Console.Error.WriteLine($"The server cannot run: {exception.Message}");
                return 1;
            }
        });
        // A termination signal cancels the token that the action receives, and the action then has
        // ten seconds to dispose of the server before the process ends anyway.
        var invocation = new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) };
        return command.Parse(args).InvokeAsync(invocation);
    }

    private static ServerOptions ReadOptions(string? urls, string? content, string? data)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // Settled before anything is read, because server.json is looked for inside this folder.
        var dataFolder = Path.GetFullPath(data ?? Path.Combine(userData, "tolvaren-server"));
        var options = new ServerOptions { Urls = DefaultUrls, DataFolder = dataFolder };
        // Later sources win: the defaults above, then server.json, then the environment, then the
        // command line. With Urls in the file and --urls given, the option counts.
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(dataFolder, "server.json"), optional: true)
            .AddEnvironmentVariables("TOLVAREN_SERVER_")
            .Build()
            .Bind(options);
        options.Urls = urls ?? options.Urls;
        // Bind may have replaced DataFolder, so it is put back to the folder that server.json was
        // sought in.
        options.DataFolder = dataFolder;
        options.ContentFolder = Path.GetFullPath(content ?? options.ContentFolder);
        // The exception is an IOException, so Main reports it and returns 1.
        return Directory.Exists(options.ContentFolder)
            ? options
            : throw new DirectoryNotFoundException($"There is no content folder at {options.ContentFolder}.");
    }

    private static async Task Serve(ServerOptions options, CancellationToken stopping)
    {
        await using var server = await GameServer.StartAsync(
            options, log => log.AddSimpleConsole(line => line.SingleLine = true));
        // Awaited here so that a database that fails to open reaches the catch in Main, and
        // nothing is printed as listening before it is ready.
        await server.DatabaseReady;
        Console.WriteLine($"Content: {options.ContentFolder}");
        Console.WriteLine($"Data: {options.DataFolder}");
        Console.WriteLine($"Listening on {server.Address}");
        // Cancellation is the normal way out. Suppressing its exception lets the method return,
        // which disposes of the server and leads to exit code 0.
        await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
