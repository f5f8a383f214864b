using Engine;

namespace PlayHub.Bench;

/// <summary>
/// The bots that play each hub stage and stand-alone game like a careful player, through the input simulator: what
/// each sets before its stage opens, and its play once the stage is up.
/// </summary>
public static class StageBots
{
    /// <summary>The bot of a hub stage, by stage id.</summary>
    public static StageBot ForStage(int id) => id switch
    {
        0 => new(() => PlayerPrefs.SetInt(Escape.MapController.LevelKey, 1), StealthBot),
        1 => new(() => Rng.InitState(1), RedLightBot),
        2 => new(null, TugWarBot),
        3 => new(null, MarblesBot),
        4 => new(null, GlassBridgeBot),
        5 => new(() =>
        {
            PlayerPrefs.SetInt(ML.MemoryLight.LightCountKey, ML.MemoryLight.MaxLightCount);
            PlayerPrefs.SetInt(ML.MemoryLight.StageCountKey, ML.MemoryLight.MaxStageCount);
        }, MemoryLightBot),
        6 => new(() => Rng.InitState(1), KnifeBattleBot),
        7 => new(() =>
        {
            PlayerPrefs.SetInt(MC.MemoryCard.RowKey, MC.MemoryCard.MaxRows);
            PlayerPrefs.SetInt(MC.MemoryCard.ColKey, MC.MemoryCard.MaxCols);
        }, MemoryCardBot),
        8 => new(() => Rng.InitState(5), ImpostorBot),
        9 => new(() => PlayerPrefs.SetInt(HandGame.CheckHandBot.DelayKey, 2), HandGameBot),
        10 => new(() => Rng.InitState(1), RunAwayBot),
        11 => new(() => PlayerPrefs.SetInt(SwapBowl.BowlsController.CounterKey, SwapBowl.SwapBowlLevels.LevelOfCounter.Length - 1), SwapBowlsBot),
        12 => new(() =>
        {
            Rng.InitState(1);
            PlayerPrefs.SetInt(FT.FightingGame.LevelKey, 1);
        }, FightingCourseBot),
        13 => new(() => Rng.InitState(1), CrossRoadBot),
        14 => new(null, CutCandyBot),
        15 => new(null, FlipPaperBot),
        16 => new(() => Rng.InitState(1), BankRobberyBot),
        17 => new(() =>
        {
            Rng.InitState(1);
            PlayerPrefs.SetInt(SB.ShootingBattle.LevelKey, 2);
        }, CannonDodgeBot),
        18 => new(() => Rng.InitState(1), HorrorEscapeBot.Play),
        // Its bot waits out the menu's second, where the house's walkable area is built and the grown-ups set off.
        19 => new(() =>
        {
            Rng.InitState(1);
            PlayerPrefs.SetInt(BHAS.BHAS_UIManager.TutorialKey, 1);
        }, BabyHideAndSeekBot, 60),
        20 => new(() => Rng.InitState(3), ColourTilesBot),
        21 => new(mygame.sdk.PhysicMatrixAssets.Register, PortalBot),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no such stage"),
    };

    /// <summary>The bot of a stand-alone game, by the name the start option takes.</summary>
    public static StageBot ForGame(string name) => name switch
    {
        "runner" => new(() => Rng.InitState(1), RunnerBot),
        "merge" => new(() =>
        {
            Rng.InitState(1);
            PlayerPrefs.SetInt("game_res_gold", 700);
        }, MergeBattleBot),
        tolvex.smasher.SmasherTemplate.StartName => new(() => mygame.sdk.PlayerPrefsSmasher.LevelGame = 4, SmasherBot),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such game"),
    };

    static void Tap(InputSimulator input, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        input.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// The arena smasher at level 4 (16 to 20 bots): Play, then the player runs at the nearest rival and lets go to
    /// strike once it is close; done when the game is won or the player is down.
    /// </summary>
    static Func<bool> SmasherBot(InputSimulator input)
    {
        var flow = tolvex.smasher.GameplayCtrl.Instance!;
        flow.SelectMainWeapon();
        return () =>
        {
            var state = tolvex.smasher.GameBase.Instance!.getStateGame();
            if (state is tolvex.smasher.GAME_STATE.GS_GAMEOVER or tolvex.smasher.GAME_STATE.GS_WAIT_REVIVE) return true;
            if (state != tolvex.smasher.GAME_STATE.GS_PLAYING) return false;
            var player = flow.GetPlayer()!;
            var main = flow.GetMainCharacter()!;
            var target = flow.getListBaseChar().Where(c => c != player).MinBy(c => Vector3.Distance(c.Transform.Position, player.Transform.Position));
            if (target == null) return false;
            var d = target.Transform.Position - player.Transform.Position;
            if (new Vector2(d.X, d.Z).Length() > 1.8f * player.Transform.LocalScale.X) main.touchMove(MathF.Atan2(d.Z, d.X) * 180f / MathF.PI);
            else main.touchEnd();
            return false;
        };
    }

    /// <summary>Starts the glass bridge, taps the safe pane of the next row after each landing, then the end platform; done when the runner dances there and the bridge has broken up.</summary>
    static Func<bool> GlassBridgeBot(InputSimulator input)
    {
        var clock = Bridge.UiControler.Instance!;
        clock.StartGame();
        var wait = 0;
        return () =>
        {
            var runner = Bridge.PlayerManager.Instance!;
            var bridge = Bridge.SetUpBridge.Instance!;
            if (runner.isWin) return bridge.isBrokenUp;
            if (!runner.OnPlay || runner.isJumping || --wait > 0) return false;
            Tap(input, runner.JumpCount < bridge.glassCount ? bridge.Glasses[runner.JumpCount].Transform.Position : bridge.ColliderEnd!.Transform.Position);
            wait = 6;
            return false;
        };
    }

    /// <summary>Starts the memory light and repeats every sequence once it has been shown; done when the play is won.</summary>
    static Func<bool> MemoryLightBot(InputSimulator input)
    {
        var stage = World.Registered<ML.MemoryLight>()!;
        stage.OnClickPlay();
        var wait = 0;
        return () =>
        {
            if (stage.gameState == 2) return stage.player!.animator!.GetCurrentStateInfo().IsName("Dance1");
            if (stage.gameState != 1 || stage.currentStep >= stage.stepLevel.Length || --wait > 0) return false;
            var color = stage.stepLevel[stage.currentStep];
            Tap(input, stage.lightBalls.First(b => b.lightColor == color).button!.Position);
            wait = 6;
            return false;
        };
    }

    /// <summary>
    /// Starts the runner-battle game's first level and drags towards the nearest of five places across the road that
    /// has no water, barrier, crusher or standing wall in the next 30 units; in the arena it lets go and walks the
    /// battle's joystick at the nearest enemy until it is in the sword's reach; done when the result panel opens.
    /// </summary>
    static Func<bool> RunnerBot(InputSimulator input)
    {
        Orvan.GameManager.Instance!.ClickToPlay();
        var player = Orvan.PlayerManager.Instance!;
        var steering = Orvan.PlayerMovementX.Instance!;
        var result = Orvan.UIController.Instance!.endGameUI!.endPanel!;
        var obstacles = StageLayers.Named(Orvan.PlayerColliderHandle.ObstacleLayerName);
        float[] places = { -5.5f, -3f, 0f, 3f, 5.5f };
        var finger = Screen.Width / 2f;
        input.Press(new Vector2(finger, Screen.Height * 0.4f));
        // The track stays the same for the whole play: its hazards are listed once.
        var hazards = Engine.EngineObject.FindObjectsOfType<BoxCollider>()
            .Where(b => b.GameObject.Layer == obstacles || b.GameObject.GetComponent<Orvan.A_Path>() is { OnPath: Orvan.OnPathPlay.Death })
            .ToList();
        var running = true;
        var held = false;
        var stick = new Vector2(Screen.Width / 2f, Screen.Height * 0.35f);
        return () =>
        {
            if (result.GameObject.ActiveInHierarchy) return true;
            var at = player.Transform.Position;
            if (Orvan.GameManager.Instance!.gameStates == Orvan.GAMESTATES.ENDGAME)
            {
                if (running)
                {
                    running = false;
                    input.Release();
                    return false;
                }
                var enemy = Engine.EngineObject.FindObjectsOfType<Orvan.EnemyController>().Where(e => !e.isDead)
                    .OrderBy(e => Vector3.Distance(e.Transform.Position, at)).FirstOrDefault();
                var near = enemy == null || Vector3.Distance(enemy.Transform.Position, at) < (player.currentWeapon?.attackRange ?? 2f) * 0.6f;
                if (near)
                {
                    if (held) input.Release();
                    held = false;
                    return false;
                }
                if (!held)
                {
                    input.Press(stick);
                    held = true;
                    return false;
                }
                var way = enemy!.Transform.Position - at;
                input.MoveTo(stick + Vector2.Normalize(new Vector2(way.X, way.Z)) * 250f);
                return false;
            }
            if (!running) return false;
            var ahead = hazards
                .Select(b => (Centre: b.Transform.Position + b.Center, Half: b.Size / 2f))
                .Where(b => b.Centre.Y + b.Half.Y >= 0f && b.Centre.Z + b.Half.Z >= at.Z && b.Centre.Z - b.Half.Z <= at.Z + 30f)
                .ToList();
            var target = places.Where(x => ahead.All(b => x < b.Centre.X - b.Half.X - 0.6f || x > b.Centre.X + b.Half.X + 0.6f))
                .OrderBy(x => MathF.Abs(x - at.X)).DefaultIfEmpty(at.X).First();
            var wanted = target - at.X - steering.xAxis;
            if (MathF.Abs(wanted) < 0.25f) return false;
            finger = Math.Clamp(finger + wanted * steering.kConvertPxtoWorldUnit, 0f, Screen.Width);
            input.MoveTo(new Vector2(finger, Screen.Height * 0.4f));
            return false;
        };
    }

    /// <summary>Runs the first fighting course on its careful lanes, then taps every 0.15 s in the arena; done when the fight is won.</summary>
    static Func<bool> FightingCourseBot(InputSimulator input)
    {
        var stage = World.Registered<FT.FightingGame>()!;
        var runner = stage.player!;
        stage.ClickToStart();
        var plan = new (float Z, float X)[] { (0f, 0f), (28f, 6.3f), (50f, 3.5f), (120f, 4f), (136f, 3f), (150f, 0f) };
        var finger = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var pressed = false;
        var sinceTap = 0;
        return () =>
        {
            if (stage.battle is { battleState: 2f } && stage.battle.enemy!.isDead) return true;
            if (stage.gameState == 1)
            {
                if (!pressed)
                {
                    input.Press(finger);
                    pressed = true;
                    return false;
                }
                var lane = plan.Last(p => runner.Transform.Position.Z >= p.Z).X;
                var want = lane - runner.Transform.Position.X - runner.xAxis;
                if (MathF.Abs(want) > 0.05f) input.MoveTo(finger += new Vector2(want * 40f, 0f));
                return false;
            }
            if (pressed)
            {
                input.Release();
                pressed = false;
            }
            else if (stage.battle is { battleState: >= 0.5f and < 2f } && ++sinceTap >= 9)
            {
                sinceTap = 0;
                input.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.6f));
            }
            return runner.isDead;
        };
    }

    /// <summary>Presses the monster run's start and swipes to a neighbouring lane whose monster is not warning; done when the runner dances.</summary>
    static Func<bool> RunAwayBot(InputSimulator input)
    {
        var stage = World.Registered<RA.RunAway>()!;
        stage.OnClickStart();
        var runner = stage.player!;
        static int Lane(float x) => (int)MathF.Round(x / RA.RunAway.LaneX);
        return () =>
        {
            if (stage.gameState == 2) return runner.animator!.animator!.GetCurrentStateInfo().IsName("Dance");
            if (stage.gameState != 1 || runner.isPerforming || !input.Idle) return false;
            var warned = stage.imposters.Where(m => m.attackTimer > 0f).Select(m => Lane(m.Transform.Position.X)).ToHashSet();
            var here = Lane(runner.Transform.Position.X);
            if (!warned.Contains(here)) return false;
            var to = new[] { here - 1, here + 1 }.FirstOrDefault(l => l is >= -1 and <= 1 && !warned.Contains(l), here);
            if (to == here) return false;
            var from = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            input.Swipe(from, from + new Vector2(to < here ? 300f : -300f, 0f));
            return false;
        };
    }

    /// <summary>
    /// Starts the cannon dodge in its second arena, whose lines of fire leave the +x axis clear, holds the joystick's
    /// key towards +x until the runner is well out of the centre, and waits there; done when the round is won.
    /// </summary>
    static Func<bool> CannonDodgeBot(InputSimulator input)
    {
        var stage = SB.ShootingBattle.m_Instance!;
        stage.OnClickStart();
        var runner = stage.allCharacter[0];
        var held = false;
        return () =>
        {
            if (stage.state == SB.GameState.End) return true;
            if (stage.state != SB.GameState.Start) return false;
            var away = runner.Transform.Position.X >= 18f;
            if (!held && !away) input.KeyDown(KeyCode.D);
            if (held && away) input.KeyUp(KeyCode.D);
            held = !away;
            return false;
        };
    }

    /// <summary>
    /// The bank robbery on the keys: over the road when no car is near the crossing, through the door to the middle
    /// table and back to the truck, again and again; done when the clock has run out.
    /// </summary>
    static Func<bool> BankRobberyBot(InputSimulator input)
    {
        var stage = BR.BRGameController.Instance!;
        var player = stage.player!;
        var truck = stage.mapCtrl!.startPoss[stage.playerStart].Position;
        Vector3[] way = [new(0f, 0f, -9.2f), new(0f, 0f, 5f), stage.tableMoneys[1], new(0f, 0f, 5f), new(0f, 0f, 1.5f), new(0f, 0f, -9.5f), truck];
        var next = 0;
        var keys = new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D };
        var down = new bool[keys.Length];
        void Hold(int key, bool on)
        {
            if (down[key] == on) return;
            down[key] = on;
            if (on) input.KeyDown(keys[key]);
            else input.KeyUp(keys[key]);
        }
        bool RoadClear() => !stage.mapCtrl.cars.Any(c => c.GameObject.ActiveSelf && MathF.Abs(c.Transform.Position.X) < 12f);
        return () =>
        {
            if (stage.isGameOver) return true;
            if (!stage.isStart) return false;
            var to = way[next] - player.Transform.Position;
            to.Y = 0f;
            var kerb = next is 0 or 4;
            if (to.Length() < 0.5f && (!kerb || RoadClear())) next = (next + 1) % way.Length;
            var go = to.Length() >= 0.5f;
            Hold(0, go && to.Z > 0.3f);
            Hold(2, go && to.Z < -0.3f);
            Hold(1, go && to.X < -0.3f);
            Hold(3, go && to.X > 0.3f);
            return false;
        };
    }

    /// <summary>
    /// The baby hide-and-seek's first house: Play, then the look pad turns the view towards the next corner of the way
    /// to the nearest grown-up and W crawls on while the view faces it; done when the last one is down or time is out.
    /// </summary>
    static Func<bool> BabyHideAndSeekBot(InputSimulator input)
    {
        const int EndingFrames = 60 * 3;
        var stage = BHAS.BHAS_GameController.Instance!;
        stage.uiManager!.TapToPlay();
        var baby = stage.playerManager!.Transform;
        var view = stage.playerManager.playerMovement!;
        var path = new NavMeshPath();
        NavMesh.CalculatePath(baby.Position, stage.mapManager!.curMap!.enemyAIs[0].Transform.Position, NavMesh.AllAreas, path);
        var pad = new Vector2(Screen.Width * 0.75f, Screen.Height * 0.5f);
        var finger = pad;
        var looking = false;
        var crawling = false;
        var endingFrames = 0;
        return () =>
        {
            // The play runs on through the bodies' fall, which the player watches before the win panel.
            if (stage.state == BHAS.BHAS_State.GAMEOVER)
            {
                input.Release(1);
                input.KeyUp(KeyCode.W);
                return ++endingFrames > EndingFrames;
            }
            var target = stage.mapManager.curMap.enemyAIs.Where(e => !e.isDeath).MinBy(e => Vector3.Distance(e.Transform.Position, baby.Position));
            if (target == null) return false;
            var next = target.Transform.Position;
            if (Time.FrameCount % 10 == 0) NavMesh.CalculatePath(baby.Position, next, NavMesh.AllAreas, path);
            next = path.Corners.Skip(1).FirstOrDefault(c => new Vector2(c.X - baby.Position.X, c.Z - baby.Position.Z).Length() > 0.3f, next);
            var wanted = MathF.Atan2(next.X - baby.Position.X, next.Z - baby.Position.Z) * 180f / MathF.PI;
            var turn = ((wanted - view.directionRotation.Y) % 360f + 540f) % 360f - 180f;
            if (!looking || MathF.Abs(finger.X - pad.X) > 150f)
            {
                if (looking) input.Release(1);
                else input.Press(finger = pad, 1);
                looking = !looking;
            }
            else input.MoveTo(finger += new Vector2(Math.Clamp(turn, -10f, 10f) / view.lookSpeed, 0f), 1);
            var ahead = MathF.Abs(turn) < 50f;
            if (ahead != crawling)
            {
                if (ahead) input.KeyDown(KeyCode.W);
                else input.KeyUp(KeyCode.W);
                crawling = ahead;
            }
            return false;
        };
    }

    /// <summary>
    /// Plays the stealth escape's first map on the joystick: round the walls by a fixed way, waiting below the corridor
    /// until the pacing guard has turned and walks off, then running him down from behind, and coming at the watcher by
    /// the lift from below, out of his cone; charging a guard that takes aim all the same; done when the player walks
    /// into the lift.
    /// </summary>
    static Func<bool> StealthBot(InputSimulator input)
    {
        // A guard sees further than a punch reaches: the bot only closes on one from behind or the side.
        const float hiddenUntilX = 2.5f;
        var maps = Escape.MapController.Instance!;
        var player = maps.player!;
        Vector3[] way = { new(4.5f, 0f, 3.5f), new(4.2f, 0f, 8.5f), new(-4.3f, 0f, 11.5f), new(-4f, 0f, 14.6f), new(0f, 0f, 19.3f) };
        const int belowCorridor = 1, belowWatcher = 4;
        var next = 0;
        var anchor = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
        var pressed = false;
        var corridorGuard = maps.enemies[0];
        var watcher = maps.enemies[1];
        var lastX = corridorGuard.Transform.Position.X;
        var chasing = false;
        return () =>
        {
            if (player.isWin) return true;
            if (!pressed)
            {
                input.Press(anchor);
                pressed = true;
                return false;
            }
            var here = player.Transform.Position;
            if (next < way.Length && new Vector2(here.X - way[next].X, here.Z - way[next].Z).Length() < 0.3f) next++;
            var guardX = corridorGuard.Transform.Position.X;
            var walkingOff = guardX < lastX && guardX < hiddenUntilX;
            lastX = guardX;
            if (corridorGuard.isDie) next = Math.Max(next, belowCorridor + 1);
            else if (next == belowCorridor && walkingOff) chasing = true;
            var aiming = maps.enemies.FirstOrDefault(g => g.isDetected && !g.isDie);
            var hold = aiming == null && next == belowCorridor && !chasing;
            var goal = aiming?.Transform.Position
                ?? (chasing && !corridorGuard.isDie ? corridorGuard.Transform.Position
                : next == belowWatcher && !watcher.isDie ? watcher.Transform.Position
                : way[Math.Min(next, way.Length - 1)]);
            var d = new Vector2(goal.X - here.X, goal.Z - here.Z);
            input.MoveTo(hold || d.Length() < 0.1f ? anchor : anchor + Vector2.Normalize(d) * 60f);
            return false;
        };
    }

    /// <summary>Taps PLAY and holds while the light reads green and its bar still has room, letting go as soon as either says red is near; done when the race ends.</summary>
    static Func<bool> RedLightBot(InputSimulator input)
    {
        var manager = HideAndSeek.GameManager.Instance!;
        var screens = HideAndSeek.UIManager.Instance!;
        var clock = screens.timer!;
        TapUi(input, screens.mainMenu!.playButton!);
        // Low in the middle of the screen: on the joystick's area, clear of the clock, the counter and the buttons.
        var finger = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
        var held = false;
        return () =>
        {
            if (manager.stateGame == HideAndSeek.GameState.EndGame) return true;
            var hold = manager.IsPlaying() && clock.colorText!.Value == "GREEN LIGHT" && clock.fillImage!.FillAmount < 0.85f;
            if (hold != held)
            {
                if (hold) input.Press(finger);
                else input.Release();
                held = hold;
            }
            return false;
        };
    }

    /// <summary>
    /// Plays the knife battle's first map five times over, leaving the stick alone so that the player aims and throws
    /// by itself, with a fresh match after each end; done after the fifth.
    /// </summary>
    static Func<bool> KnifeBattleBot(InputSimulator input)
    {
        const int matches = 5;
        var stage = World.Registered<BK.BattleKnife>()!;
        stage.OnClickStart();
        var played = 0;
        return () =>
        {
            if (stage.gameState != BK.BattleKnife.StateEnded) return false;
            if (++played == matches) return true;
            stage.InitializeLevel();
            stage.OnClickStart();
            return false;
        };
    }

    /// <summary>
    /// The merge battle's first level from its scene: the bot buys a warrior and two archers, merges the archers,
    /// follows the merge lesson and starts the fight; done when the fight is over.
    /// </summary>
    static Func<bool> MergeBattleBot(InputSimulator input)
    {
        var step = 0;
        var wait = 0;
        return () =>
        {
            if (QVT.GameManager.BattleState == QVT.BattleState.FINISH) return true;
            if (QVT.GameManager.BattleState != QVT.BattleState.PREPARE || --wait > 0) return false;
            var panel = QVT.UIManager.Instance!.GetScreen<QVT.BattlePanel>(QVT.ScreenName.BATTLE);
            var battle = panel.battleController!;
            wait = 6;
            switch (step++)
            {
                case 0: TapUi(input, panel.buyMeleeBtn[0]); break;
                case 1: case 2: TapUi(input, panel.buyRangerBtn!); break;
                case 3: Drag(input, battle.gridAlly[2].Transform.Position, battle.gridAlly[1].Transform.Position); wait = 70; break;
                // A new player's merge lesson: the new level's card is tapped away, then the new archer dragged two rows ahead.
                case 4: if (panel.isShowTutorial) input.Tap(new Vector2(10f, 10f)); wait = 45; break;
                case 5: if (panel.isShowTutorial) Drag(input, battle.gridAlly[1].Transform.Position, battle.gridAlly[11].Transform.Position); wait = 20; break;
                default: TapUi(input, panel.startButton!); break;
            }
            return false;
        };
    }

    static void TapUi(InputSimulator input, Component control)
    {
        Canvas.ForceUpdateCanvases();
        input.Tap(RectTransform.Of(control.GameObject).ScreenRect.Center);
    }

    static void Drag(InputSimulator input, Vector3 from, Vector3 to)
    {
        var a = Camera.Main!.WorldToScreenPoint(from);
        var b = Camera.Main!.WorldToScreenPoint(to);
        input.Drag(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), 12);
    }

    /// <summary>Starts the memory card on its largest board and turns the pairs once the preview is over; done when the play is won.</summary>
    static Func<bool> MemoryCardBot(InputSimulator input)
    {
        var stage = World.Registered<MC.MemoryCard>()!;
        stage.OnClickStart();
        var wait = 0;
        Component? second = null;
        return () =>
        {
            if (stage.gameState == 2) return stage.player!.animator!.GetCurrentStateInfo().IsName("Dance1");
            if (stage.gameState != 1 || stage.board.Count == 0 || --wait > 0) return false;
            if (second != null)
            {
                Tap(input, second.Transform.Position);
                second = null;
                wait = 24;
                return false;
            }
            var first = stage.board[0];
            Tap(input, first.Transform.Position);
            second = stage.board.Skip(1).First(c => c.cardID == first.cardID);
            // The second card of the pair three frames after the first, once the first has turned.
            wait = 3;
            return false;
        };
    }

    /// <summary>Starts a match and stops the player's arrow in the middle of the zone that beats the bot's hand; done when the player dances.</summary>
    static Func<bool> HandGameBot(InputSimulator input)
    {
        var ui = World.Registered<HandGame.HandGameController>()!.uiHandGame!;
        ui.SetInit(false);
        return () =>
        {
            if (ui.isEndGame) return ui.controller!.animatorPlayer!.GetCurrentStateInfo().Name.StartsWith("Dance", StringComparison.Ordinal);
            var player = ui.handCheckPlayer!;
            if (!player.GameObject.ActiveSelf || player.m_IsStop) return false;
            var aim = ui.handCheckBot!.typeHand switch
            {
                HandGame.TypeHand.Paper => 54f,
                HandGame.TypeHand.Scissors => 0f,
                _ => -54f,
            };
            if (MathF.Abs(player.m_CurrentPoin - aim) < 8f) player.StopArowCheckHand();
            return false;
        };
    }

    /// <summary>Starts the swap bowls at its hardest level and taps the bowl the marbles went under once the bowls take presses.</summary>
    static Func<bool> SwapBowlsBot(InputSimulator input)
    {
        var stage = SwapBowl.BowlsController.Instance!;
        stage.uiBowlsController!.m_ButtonShowIngame!.OnClick.Invoke();
        var chosen = false;
        return () =>
        {
            if (chosen) return stage.animatorPlayer!.GetCurrentStateInfo().Name.StartsWith("Dance", StringComparison.Ordinal);
            if (!stage.listBowls[0].press!.Enabled) return false;
            var bowl = stage.listBowls.First(b => stage.listMarbles[0].Parent == b.Transform);
            Tap(input, bowl.Transform.Position + new Vector3(0f, 0.12f, 0f));
            chosen = true;
            return false;
        };
    }

    /// <summary>Throws four marbles short of the pit and the fifth with the swipe that rolls it in; done when the player dances.</summary>
    static Func<bool> MarblesBot(InputSimulator input)
    {
        var stage = World.Registered<ThrowMarbles.ThrowMarblesController>()!;
        var start = new Vector2(270f, 120f);
        var wait = 10;
        return () =>
        {
            if (stage.animatorPlayer!.GetCurrentStateInfo().Name.StartsWith("Dance", StringComparison.Ordinal)) return true;
            if (--wait > 0 || stage.indexMarble >= stage.listMarbles.Count || stage.MarbleInHand.m_IsThrow) return false;
            input.Swipe(start, start + new Vector2(0f, stage.indexMarble < 4 ? 120f : 290f));
            wait = 10;
            return false;
        };
    }

    /// <summary>
    /// Starts the colour tiles on its second level and, once a colour is announced, walks the player with the movement
    /// keys to the nearest tile of it; done when every bot has fallen and the game is won.
    /// </summary>
    static Func<bool> ColourTilesBot(InputSimulator input)
    {
        var stage = Bumblerun.PerfectMatchManager.Instance!;
        stage.LoadGame(2);
        stage.uIPerfectMatch!.TapToPlay();
        var held = new HashSet<KeyCode>();
        void Hold(KeyCode key, bool down)
        {
            if (down == held.Contains(key)) return;
            if (down)
            {
                held.Add(key);
                input.KeyDown(key);
            }
            else
            {
                held.Remove(key);
                input.KeyUp(key);
            }
        }
        return () =>
        {
            if (stage.m_StateGame == Bumblerun.PerfectMatchManager.StateGame.GameWin) return true;
            var announced = stage.m_IsStartChoosen || stage.m_StateGame == Bumblerun.PerfectMatchManager.StateGame.EndGame;
            var at = stage.m_Player!.Transform.Position;
            var goal = announced ? stage.m_ListStandArea.Where(t => t.CheckActive() && t.HasColour(stage.RequiredColour))
                .MinBy(t => Vector3.Distance(t.Transform.Position, at)) : null;
            var way = goal == null ? Vector3.Zero : goal.Transform.Position - at;
            Hold(KeyCode.D, way.X > 0.2f);
            Hold(KeyCode.A, way.X < -0.2f);
            Hold(KeyCode.W, way.Z > 0.2f);
            Hold(KeyCode.S, way.Z < -0.2f);
            return false;
        };
    }

    /// <summary>Starts the candy cutting, picks the first tin and keeps the needle between two speeds; done when the cut shape has been lifted.</summary>
    static Func<bool> CutCandyBot(InputSimulator input)
    {
        var stage = CutCandy.CutCandyManager.Instance!;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        input.Tap(middle);
        var held = false;
        var wait = 0;
        return () =>
        {
            if (stage.stateGame != CutCandy.CutCandyManager.StateCut) held = false;
            switch (stage.stateGame)
            {
                case CutCandy.CutCandyManager.StateWon: return stage.stateSub == 1;
                case CutCandy.CutCandyManager.StateLost: return true;
                case CutCandy.CutCandyManager.StateChoose when --wait <= 0:
                    Tap(input, stage.listCandy[0].Transform.GetChild(0).Position + new Vector3(0f, 0.12f, 0f));
                    wait = 10;
                    break;
                case CutCandy.CutCandyManager.StateCut when stage.stateSub > 0:
                    if (!held && stage.speedMove < 7.7f)
                    {
                        input.Press(middle);
                        held = true;
                    }
                    else if (held && stage.speedMove > 8.1f)
                    {
                        input.Release();
                        held = false;
                    }
                    break;
            }
            return false;
        };
    }

    /// <summary>Starts the pull and taps whenever the marker is in the strong window; done when the winners cheer.</summary>
    static Func<bool> TugWarBot(InputSimulator input)
    {
        var board = TW.TugWarBoard.Instance!;
        board.TapToStart();
        var wait = 0;
        return () =>
        {
            if (!board.startPull) return board.listAnim[0].GetBool("Victory");
            if (--wait > 0 || board.fillNum is < 0.47f or > 0.53f) return false;
            input.Tap(new Vector2(10f, 10f));
            wait = 3;
            return false;
        };
    }

    /// <summary>Starts the impostor arena and walks the player with the movement keys at the nearest character, standing still while a bite runs; done when the play ends.</summary>
    static Func<bool> ImpostorBot(InputSimulator input)
    {
        var stage = IG.ImposterGame.Instance!;
        stage.ClickOnStart();
        var keys = new[] { KeyCode.D, KeyCode.A, KeyCode.W, KeyCode.S };
        var held = new bool[keys.Length];
        return () =>
        {
            if (stage.gameState == 2f) return true;
            var player = stage.player!;
            var at = player.Transform.Position;
            var target = player.eatingTriggerTimer > 0f ? null : stage.otherGuys.Where(g => g != player).MinBy(g => Vector3.Distance(g.Transform.Position, at));
            var way = target == null ? Vector3.Zero : target.Transform.Position - at;
            var want = new[] { way.X > 0.3f, way.X < -0.3f, way.Z > 0.3f, way.Z < -0.3f };
            for (var k = 0; k < keys.Length; k++)
            {
                if (want[k] == held[k]) continue;
                held[k] = want[k];
                if (want[k]) input.KeyDown(keys[k]);
                else input.KeyUp(keys[k]);
            }
            return false;
        };
    }

    /// <summary>Throws when the aim marker crosses the bot's tile and stops the power bar once it is up; done when either duellist is out.</summary>
    static Func<bool> FlipPaperBot(InputSimulator input)
    {
        var duel = World.Registered<FP.FlipPaper>()!;
        var player = duel.player!;
        var tile = duel.bot!.paper!.Transform;
        var bar = World.Registered<FP.UICtrl>()!.powerBar!;
        var barFrames = 0;
        return () =>
        {
            if (duel.IsOver) return true;
            if (bar.GameObject.ActiveSelf && ++barFrames > 20)
            {
                bar.StopRotate();
                barFrames = 0;
            }
            var aim = player.pointer!.Transform.Position - tile.Position;
            if (player.myTurn && aim.X * aim.X + aim.Z * aim.Z < 0.015f) input.Tap(new Vector2(270f, 600f));
            return false;
        };
    }

    /// <summary>
    /// Starts the portal shooter's first level, shoots each tutorial marker and otherwise opens blue in the nearest
    /// robot's way and yellow on the left wall; done when the level is won.
    /// </summary>
    static Func<bool> PortalBot(InputSimulator input)
    {
        Portal.LevelManager.Instance!.OnStartGame();
        var wait = 0;
        Portal.Enemy? target = null;
        return () =>
        {
            var game = Portal.GameManager.Instance!;
            if (game.gameState == Portal.GameManager.GAME_STATE.PAUSE) return true;
            if (--wait > 0 || Portal.Player.Instance!.isNextWave) return false;
            var hand = Portal.HandControler.Instance!;
            if (hand.lockTarget != null)
            {
                Tap(input, hand.lockTarget.Position);
                wait = 30;
                return false;
            }
            var level = Portal.LevelManager.Instance!.level!;
            var wave = level.allWaves[Math.Min(level.currentWave, level.allWaves.Length - 1)];
            if (target != null)
            {
                // Yellow on the left wall, far enough ahead to be in view.
                var z = MathF.Max(target.Transform.Position.Z, Portal.Player.Instance.Transform.Position.Z + 26f);
                Tap(input, new Vector3(-Portal.PortalLevels.RoomHalfWidth, 2.5f, z));
                target = null;
                wait = 120;
                return false;
            }
            target = wave.allEnemy.Where(e => e.isActive && !e.isDie && !e.isFly && e.startPortal == Portal.Portal.TYPE_PORTAL.NONE)
                .OrderBy(e => e.Transform.Position.Z).FirstOrDefault();
            if (target == null) return false;
            var at = target.Transform.Position;
            var goal = target.isRun ? Portal.StaticVariable.PlayerTrans[target.idTarget].Position : at;
            var way = new Vector3(goal.X - at.X, 0f, goal.Z - at.Z);
            Tap(input, way.Length() < 1e-3f ? at : at + Vector3.Normalize(way) * MathF.Min(4f, way.Length()));
            wait = 21;
            return false;
        };
    }

    /// <summary>
    /// The timed road's first map: holds while no shuttle or glove stands in the few steps ahead, lets go otherwise;
    /// done when the play has ended, won or lost.
    /// </summary>
    static Func<bool> CrossRoadBot(InputSimulator input)
    {
        var player = CrossRoad.PlayerController.Instance!;
        CrossRoad.HandleUI.Instance!.OnStartGame();
        var obstacles = 1 << StageLayers.Named("Obs");
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var held = false;
        return () =>
        {
            if (!player.playerDie) return true;
            var ahead = player.Transform.Position + new Vector3(0f, 1f, 1.8f);
            var hold = player.allowMove && Physics.OverlapBox(ahead, new Vector3(2.6f, 1f, 1.6f), Quaternion.Identity, obstacles).Length == 0;
            if (hold != held)
            {
                if (hold) input.Press(middle); else input.Release();
                held = hold;
            }
            return false;
        };
    }
}
