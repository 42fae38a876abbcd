using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// The bot's way through one mission: it hunts while the controls are up, answers the panels as a
/// player would (buys bullets when the magazine runs dry, backs out of the offer when it cannot pay,
/// goes on with Next after a win, back to the menu or a retry after a loss), and writes the
/// mission's summary the moment its outcome is known.
/// </summary>
public sealed class HuntPlay(Autoplay bot)
{
    private bool _declined;
    private MissionSummary? _summary;

    private string _doing = "waiting for the rifle";
    private bool _hunterDoing;

    /// <summary>What the bot is about in this scene: the hunter's own account while it hunts.</summary>
    public string Doing
    {
        get => _hunterDoing && Hunter != null ? Hunter.Doing : _doing;
        private set
        {
            _doing = value;
            _hunterDoing = false;
        }
    }

    /// <summary>The hunter, once the mission is under way.</summary>
    public Hunter? Hunter { get; private set; }

    public IEnumerable<object?> Run()
    {
        gameManager? manager = null;
        while (manager?.gun == null || manager.gunHandle?.CurrentGun == null)
        {
            manager = GameObject.FindObjectOfType<gameManager>();
            yield return null;
        }
        var player = manager.Player!;
        var look = player.GetComponentInChildren<SmoothDragLook>()!;
        var view = manager.gunHandle.FPScamera!;
        var animals = GameObject.FindObjectsOfType<DamageManager>(includeInactive: true).ToList();
        Hunter = new Hunter(bot.Hands, bot.Random, manager, look, view, player.GetComponent<FPSInputController>()!, animals, bot.Skill);
        var level = Prefs.GetInt(PrefKeys.LevelNumber);
        var limit = LevelTable.IsLevel(level) ? LevelTable.TimeLimit(level) : 0f;

        while (true)
        {
            Record(manager, level, limit);
            var answer = Answer(manager);
            if (answer != null)
            {
                Hunter.Rest();
                foreach (var step in answer)
                {
                    yield return step;
                }
                continue;
            }
            if (Hunting(manager))
            {
                Hunter.Step();
                // Read when asked: wording it every frame would cost a string a frame.
                _hunterDoing = true;
            }
            else
            {
                Hunter.Rest();
                Doing = "waiting for the mission to go on";
            }
            yield return null;
        }
    }

    /// <summary>Leaves the mission for the menu as a player would: pause, then Main menu.</summary>
    public IEnumerable<object?> Abandon(string why)
    {
        var manager = GameObject.FindObjectOfType<gameManager>();
        if (manager != null && _summary == null && Hunter != null)
        {
            var level = Prefs.GetInt(PrefKeys.LevelNumber);
            Report(manager, level, LevelTable.IsLevel(level) ? LevelTable.TimeLimit(level) : 0f, false, $"abandoned ({why})");
        }
        for (var attempt = 0; attempt < 5; attempt++)
        {
            if (MenuButton() is { } way)
            {
                foreach (var step in bot.Hands.Click(way))
                {
                    yield return step;
                }
                yield break;
            }
            foreach (var step in bot.Hands.Press(KeyCode.Escape))
            {
                yield return step;
            }
            foreach (var step in BotHands.Wait(0.3f))
            {
                yield return step;
            }
        }
    }

    private IEnumerable<object?>? Answer(gameManager manager)
    {
        if (BotHands.Showing("BulletsBuyPanel"))
        {
            Doing = "buying bullets";
            return Think("RefillYes");
        }
        if (BotHands.Showing("SorryPanel"))
        {
            Doing = "giving up without bullets";
            _declined = true;
            return Think("SorryOK");
        }
        if (BotHands.Showing("CongratulationsPanel"))
        {
            Doing = "going back to the hunt with a new magazine";
            return Think("BackToHunt");
        }
        if (BotHands.Showing("MissionCompletePanel"))
        {
            // Without a refill's worth of cash, the way on leads through the store's videos.
            var broke = Prefs.GetInt(PrefKeys.Cash) < gameManager.RefillPrice;
            Doing = broke ? "going to the store for cash" : "going on to the next mission";
            return Think(broke ? "CompleteMainMenu" : "CompleteNext");
        }
        if (BotHands.Showing("TimeOverPanel"))
        {
            Doing = "leaving a lost mission";
            return Think("FailMainMenu");
        }
        if (BotHands.Showing("GameCompletedPanel"))
        {
            Doing = "leaving a level that does not exist";
            return Think("CompletedMainMenu");
        }
        if (BotHands.Showing("PausePanel") && !manager.isMissionCompleted)
        {
            Doing = "resuming the hunt";
            return Think("PauseResume");
        }
        return null;
    }

    /// <summary>A look at the panel, then the click.</summary>
    private IEnumerable<object?> Think(string button)
    {
        foreach (var step in BotHands.Wait(0.4f + bot.Random.NextSingle() * 0.4f))
        {
            yield return step;
        }
        foreach (var step in bot.Hands.Click(button))
        {
            yield return step;
        }
    }

    private static bool Hunting(gameManager manager) =>
        manager.GameUI is { activeInHierarchy: true } && !UIController.isPause && Time.timeScale > 0f
        && !manager.isMissionCompleted && !manager.isMissionFailed && !gameManager.timeOver;

    private void Record(gameManager manager, int level, float limit)
    {
        if (_summary != null)
        {
            return;
        }
        if (manager.isMissionCompleted)
        {
            Report(manager, level, limit, true, "won");
        }
        else if (manager.isMissionFailed || gameManager.timeOver)
        {
            var died = manager.Player?.GetComponent<Player_Die>()?.isDie == true;
            var reason = gameManager.timeOver ? "time over" : died ? "killed" : _declined ? "out of bullets" : "a target escaped";
            Report(manager, level, limit, false, $"lost ({reason})");
        }
    }

    private void Report(gameManager manager, int level, float limit, bool won, string outcome)
    {
        // The shot that decided it may have landed this very frame.
        Hunter?.Shots.Update(Time.time);
        var used = Math.Clamp(limit - Math.Max(0f, manager.gameTime), 0f, limit);
        _summary = new MissionSummary(gameManager.levelName, level, won, outcome, used, limit, Hunter?.Shots.Shots ?? 0, Hunter?.Shots.Hits ?? 0, manager.gameScore);
        bot.Report(_summary);
    }

    private static string? MenuButton() =>
        new[] { "PauseMainMenu", "FailMainMenu", "CompleteMainMenu", "CompletedMainMenu" }.FirstOrDefault(BotHands.Showing);
}
