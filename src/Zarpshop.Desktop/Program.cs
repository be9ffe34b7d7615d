/*
 * Runs the game from the command line, one frame after another until the host reports the end. The
 * exit status is 0 after a normal end, 1 when the display, the assets or the boot fail, and 2 for
 * a wrong argument.
 */
using Engine.Desktop;
using KX.Zarpshop;
using Zarpshop.Desktop;

const string CannotStart = "Zarp Shop cannot start, because some of its files are missing or damaged.";

TerminalOutput.FindConsole();
if (args is not ([] or ["--scene", _]))
    return Fail("usage: Zarpshop.Desktop [--scene KEY]", status: 2);

try
{
    // Done before the window is created, so a scene key that makes it throw opens no window.
    Game.CheckOpensAlone(args.ElementAtOrDefault(1));
    using var window = new GameWindow(Game.Title);
    // Disposal runs in reverse order, so the game goes before its window, on the early return too.
    using var game = new DesktopGame(window, DesktopGame.PlatformIn(DesktopGame.UserDataFolder));
    Game.Start(game.World, args.ElementAtOrDefault(1));
    while (game.Host.Frame())
        if (Game.IsBootStalled(game.World))
            return FailInSight(CannotStart);
    return 0;
}
catch (DisplayException missing)
{
    return FailInSight(missing.Message);
}
catch (AssetException problem)
{
    return FailInSight($"{CannotStart} {problem.Message}");
}
catch (ArgumentException wrongScene)
{
    return Fail(wrongScene.Message, status: 2);
}

// Whoever started the game with a double click has no console to read.
static int FailInSight(string sentence)
{
    int status = Fail(sentence);
    MessageBox.ShowError(Game.Title, sentence);
    return status;
}

static int Fail(string sentence, int status = 1)
{
    Console.Error.WriteLine(sentence);
    return status;
}
