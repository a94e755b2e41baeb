/*
 * Plays the game through a Driver and reports frame times, processor use and memory. MeasureFight
 * lets the driver's frame callback time each Draw while a scripted player takes turns in the
 * battle from Brawl, then hands the waiting seat to Idle. MeasureScreenChanges goes back and forth
 * between a fight and a dialogue, compares Megabytes early and late, and calls Idle on the
 * dialogue. Both depend on reaching the right state before the next click, which AwaitTurn and
 * Leave wait for.
 */
using System.Diagnostics;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Desktop;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelAdv.DataType;

namespace VarnelApp.Benchmarks;

/// <summary>
/// The whole game at 1920 x 1080: the cost of a frame from input to finished pixels in a fight of six against six, the cost of
/// waiting, and what changing screens does to memory.
/// </summary>
internal static class FramesBenchmark
{
    private const int WarmUpFrames = 900;
    private const int MeasuredFrames = 4500;
    private const int IdleFrames = 150;

    public static void Run()
    {
        MeasureFight();
        MeasureScreenChanges();
    }

    private static void MeasureFight()
    {
        using var table = Brawl().Start(heroes: 6);
        var (seat, frames, turn) = (table.Host, new List<double>(), 0);
        seat.Resize(1920, 1080);
        // The driver calls this for each frame it runs, so only Draw is timed and the script's own
        // work between frames is left out.
        var player = new Driver(seat.Device, () =>
        {
            var start = Stopwatch.GetTimestamp();
            Draw(seat);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });

        // Checked between actions only, so the last one may add frames beyond the 5400 asked for.
        while (frames.Count < WarmUpFrames + MeasuredFrames)
        {
            AwaitTurn();
            // Slots go 0, 1, 2, 0 while turn counts abilities; since it is raised here, the check
            // below ends the turn after every second ability.
            var ability = seat.Game.currentCharacter!.GetAbilityBySlot(turn++ % 3, AbilityData.AbilityType.ClassAbility);
            player.Click($"Ability {ability}");
            player.Run(0.5f);
            // An ability with targets to choose needs a click on one; otherwise the confirm button
            // completes it.
            player.Click(seat.Combat.AreAnyPogsSelectable()
                ? Locator.Of<CombatActorPogController>(pog => pog.GetState() == PogState.Selectable)
                : "COMBAT_CONFIRM");
            if (turn % 2 == 0)
            {
                AwaitTurn();
                player.Click("COMBAT_END_TURN");
            }
        }

        frames.RemoveRange(0, WarmUpFrames);
        Report.Line("frame_p50_ms", Report.Percentile(frames, 50));
        Report.Line("frame_p99_ms", Report.Percentile(frames, 99));
        Report.Line("frame_max_ms", frames.Max());

        // The acting token's rays go on turning while a player thinks.
        AwaitTurn();
        Report.Line("combat_waiting_cpu_percent", Idle(seat).CpuPercent);

        void AwaitTurn()
        {
            player.RunUntil(() => seat.Combat.State == CombatControllerState.ChooseAbility, 120);
            player.Run(0.5f);
        }
    }

    private static void MeasureScreenChanges()
    {
        var battle = new Battle(monsters: 6);
        battle.Story.Dialog("Camp", Story.Response("Again", Do.GoTo(battle.Fight.ID, Value_Combat)));
        battle.Fight.Logic.Add(On.Trigger(TriggerEvent.OnTurnEnd, Do.GoTo("Camp")));
        using var table = battle.Start(heroes: 6);
        var seat = table.Host;
        seat.Resize(1920, 1080);
        var player = new Driver(seat.Device, () => Draw(seat));
        var early = 0.0;
        // Each pass makes two changes, so the count goes up by two and reaches 20 on the tenth
        // pass.
        for (var changes = 2; changes <= 200; changes += 2)
        {
            Leave("COMBAT_END_TURN", SceneNames.ConversationDialog);
            Leave("Again", SceneNames.Combat);
            early = changes == 20 ? Megabytes() : early;
        }

        var late = Megabytes();
        Report.Line("memory_after_20_screens_mb", early);
        Report.Line("memory_after_200_screens_mb", late);
        Report.Line("memory_growth_percent", 100 * (late - early) / early);

        // Ends on the dialogue and lets it settle first, so that Idle does not count the change of
        // screen.
        Leave("COMBAT_END_TURN", SceneNames.ConversationDialog);
        player.Run(10);
        var (cpuPercent, redrawn) = Idle(seat);
        Report.Line("idle_cpu_percent", cpuPercent);
        Report.Line("idle_areas_redrawn", redrawn);

        void Leave(string button, string next)
        {
            player.Click(button);
            player.RunUntil(() => seat.Scene == next);
        }
    }

    /// <summary>Every family of animation plays, mostly on whole rows. The first foe dies often, and is replaced.</summary>
    private static Battle Brawl()
    {
        var battle = new Battle(monsters: 6, health: 100);
        var (foes, mend) = (battle.Story.Pack.MonsterInfo.Monsters, Side.Stat(Story.Health, Target_AllAllies));
        battle.Buff("Warded").dropOffPrereqs.Add(new() { trigger = TriggerEvent.OnTurnEnd, activationCount = 2 });
        battle.Ability("Evensong", PogAnimationType.Heal07, Do.That(mend, Operation_Plus, 2));
        battle.Ability("Ember-Ward", PogAnimationType.Buff02, Battle.Give("Warded", Target_AllAllies));
        battle.Ability("Breath", PogAnimationType.BuffTick13, Do.Damage(Target_AllEnemies, 2));
        battle.Story.HeroAbilities[1] = "Evensong";
        foes[1].AttackOrder[0].AbilitiesOrder[0] = foes[1].Attacks[0] = "Breath";
        foes[2].AttackOrder[0].AbilitiesOrder[0] = foes[2].Attacks[0] = "Ember-Ward";
        // Only 9 health where the battle was given 100, so this foe falls quickly; the trigger
        // below adds its like at the end of a turn.
        foes[0].Stats[0] = new(9, 9, Story.Health);
        var replace = Do.That(new Side(Target_Scene, Value_Monster), Operation_Add, new Side(None, Value_Monster, foes[0].ID));
        battle.Fight.Logic.Add(On.Trigger(TriggerEvent.OnTurnEnd, replace));
        return battle;
    }

    private static void Draw(Seat seat)
    {
        Driver.Step(seat.Device);
        Display.Current.Renderer.Draw();
    }

    /// <summary>
    /// Processor time of the whole process over elapsed time, so 100 means one core kept busy: 0.25
    /// s used in 5 s gives 5. Waiting for the pacer is part of the elapsed time.
    /// </summary>
    private static (double CpuPercent, int AreasRedrawn) Idle(Seat seat)
    {
        var (pacer, watch, cpu) = (new FramePacer(), Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        var redrawn = 0;
        for (var i = 0; i < IdleFrames; i++)
        {
            seat.Device.Tick(pacer.WaitForFrame(30));
            redrawn += Display.Current.Renderer.Draw().Count;
        }

        return (100 * (Environment.CpuUsage.TotalTime - cpu) / watch.Elapsed, redrawn);
    }

    // The resident size, since pictures live outside the managed heap.
    private static double Megabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The first collection finds objects with finalizers and this one reclaims them once those
        // have run; the aggressive mode also gives free memory back to the system, which the
        // working set needs to show.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / (double)(1 << 20);
    }
}
