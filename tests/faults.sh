#!/usr/bin/env bash
# Plants a fault at each moment and on each thread where the real program can meet one, under Xvfb, and fails unless
# each ends as a fault: exit code 3 within 20 s of the fault (a box counted from its Return), the fault told once in
# game.log (or on stderr where there is no log), and a box that Return dismisses. Usage: faults.sh PROGRAM
set -euo pipefail

program=$(realpath "$1")
here=$(dirname "$(realpath "$0")")
holder=

source "$here/screen.sh"
export LANG=en_US.UTF-8

if ! command -v dotnet >/dev/null; then
  echo "skipped: faults planted in the game, because there is no dotnet here to build the code that plants them"
  exit 0
fi

# No thread of the game's own can be made to fail from outside, so a startup hook plants one that throws when told to:
# once the file FAULT_WHEN is there, holding FAULT_AFTER if that is given. FAULT_ON says where and when.
mkdir hook
cat >hook/hook.csproj <<END
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup><TargetFramework>net10.0</TargetFramework><AssemblyName>PlantedFault</AssemblyName></PropertyGroup>
  <ItemGroup>
    <Reference Include="Tumbletrail.Engine" HintPath="$(dirname "$program")/Tumbletrail.Engine.dll" Private="false" />
  </ItemGroup>
</Project>
END
cat >hook/Hook.cs <<'END'
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Threading;
using System.Threading.Tasks;
using Tumbletrail.Engine;

public static class StartupHook
{
    const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>What the main thread logs as it takes the scene down, on its way out, after a fault or a quit.</summary>
    const string TakingDown = "script level play disabled";

    static string When => Environment.GetEnvironmentVariable("FAULT_WHEN")!;
    static string? After => Environment.GetEnvironmentVariable("FAULT_AFTER");

    public static void Initialize()
    {
        switch (Environment.GetEnvironmentVariable("FAULT_ON"))
        {
            case null:
                return;
            case "pool":
                ThreadPool.QueueUserWorkItem(_ => { Await(); Throw(); });
                break;
            case "sound":
                Background(() => { Await(); BreakTheMixer(); });
                break;
            case "early":
                // Before the game has read its settings, let alone opened its log.
                Background(() => { Thread.Sleep(300); Throw(); });
                break;
            case "task":
                Background(() => { Await(); Unawaited(); });
                break;
            case "two":
                for (var i = 0; i < 2; i++)
                    Background(() => { Await(); Throw(); });
                break;
            case "end":
                // The instant the good end is over: the main thread goes on only once the fault is in.
                OnMainAsItTakesDown(() => Background(Throw).Join(1000));
                break;
            case "main":
                OnMainAsItTakesDown(BreakTheRenderer);
                break;
            case "stuck":
                // The main thread, stuck in a write to the log as on a disk that has stopped answering, holds its lock.
                OnMainAsItLogs(_ => true, HoldTheLog);
                Background(() => { Await(); Throw(); });
                break;
            case "unwind":
                // A disposal that throws while the first fault unwinds.
                OnMainAsItTakesDown(BreakTheRenderer);
                Background(() => { Await(); Throw(); });
                break;
            default:
                Background(() => { Await(); Throw(); });
                break;
        }
    }

    static Thread Background(Action action)
    {
        var thread = new Thread(() => action()) { IsBackground = true };
        thread.Start();
        return thread;
    }

    static void Await()
    {
        while (!File.Exists(When) || After is { } text && !Read(When).Contains(text))
            Thread.Sleep(10);
    }

    static string Read(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    static void Throw() => throw new InvalidOperationException("a planted fault");

    /// <summary>A task that faults and that nobody awaits, collected once it has.</summary>
    static void Unawaited()
    {
        Forget();
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(100);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    /// <summary>Apart, so that nothing of this frame keeps the task alive.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void Forget() => Task.Run(Throw);

    static Runtime Run()
    {
        object? run;
        while ((run = typeof(Runtime).GetField("current", Hidden)!.GetValue(null)) is null)
            Thread.Sleep(10);
        return (Runtime)run;
    }

    /// <summary>Runs the action on the main thread, in the line that it logs as it takes the scene down.</summary>
    static void OnMainAsItTakesDown(Action action) => OnMainAsItLogs(entry => entry.Message == TakingDown, _ => action());

    /// <summary>Runs the action on the main thread, in the first line that it logs of those chosen, with the game's log.</summary>
    static void OnMainAsItLogs(Func<LogEntry, bool> chosen, Action<object> action) => Background(() =>
    {
        var options = (RuntimeOptions)typeof(Runtime).GetProperty("Options", Hidden)!.GetValue(Run())!;
        var sink = typeof(RuntimeOptions).GetField("<LogSink>k__BackingField", Hidden)!;
        var logged = options.LogSink;
        var once = 0;
        sink.SetValue(options, (Action<LogEntry>)(entry =>
        {
            logged(entry);
            if (chosen(entry) && Interlocked.Exchange(ref once, 1) == 0)
                action(logged.Target!.GetType().GetField("log")!.GetValue(logged.Target)!);
        }));
    });

    static void HoldTheLog(object log)
    {
        ((Lock)log.GetType().GetField("writing", Hidden)!.GetValue(log)!).Enter();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Without its images, the renderer throws as it is disposed, and on no frame before, since none is drawn.</summary>
    static void BreakTheRenderer()
    {
        var renderer = typeof(Runtime).GetProperty("Renderer", Hidden)!.GetValue(Run())!;
        renderer.GetType().GetField("rasters", Hidden)!.SetValue(renderer, null);
    }

    /// <summary>Without its scratch buffer, the mixer throws the next time that the sound thread asks it for samples.</summary>
    static void BreakTheMixer()
    {
        var mixer = Run().Mixer;
        mixer.GetType().GetField("scratch", Hidden)!.SetValue(mixer, null);
    }
}
END
dotnet build hook -o hook/out >hook/build 2>&1 || fail "the planted fault did not build: $(tail -n 5 hook/build)"

# A pipe that is full already, and that nobody reads, at the path given: a write to it never ends.
stopped_pipe() {
  mkfifo "$1"
  { exec 3<>"$1"; head -c 65536 /dev/zero >&3; exec sleep 300; } &
  holder=$!
}

now() { date +%s%N; }
ms() { echo $((($2 - $1) / 1000000)); }

# Usage: planted NAME FAULT_ON START MESSAGE STACK [FOUND_IN], with $options for the game and $setup for before it.
# START is how the fault begins once the game is up: 'now' touches the file the hook waits for, 'hup' quits, 'box:TITLE'
# touches it once that box is up, 'later' a second after the start, and 'itself' leaves it to the hook.
planted() {
  local name=$1 on=$2 begin=$3 message=$4 stack=$5 found=${6:-game.log} box began shown returned status=0 deadline
  rm -rf "$data" now stderr
  mkdir -p "$data"
  echo '{"training": true, "tutorial": 2, "storyProgress": [1]}' >"$data/savegame.json"
  eval "${setup:-true}"
  local err=${stderr_to:-stderr}
  setsid env SDL_AUDIO_DRIVER="${audio:-disk}" SDL_AUDIO_DISK_OUTPUT_FILE=heard.raw \
    DOTNET_STARTUP_HOOKS="$work/hook/out/PlantedFault.dll" FAULT_ON="$on" FAULT_WHEN="${when:-$work/now}" \
    FAULT_AFTER="${after:-}" "$program" --dataDirectory "${directory:-$data}" --firstScene Start ${options:-} \
    </dev/null >/dev/null 2>"$err" &
  game=$!
  began=$(now)
  case $begin in
    now) await is_green 380 644 && began=$(now) && touch now ;;
    hup) await is_green 380 644 && began=$(now) && kill -HUP "$game" ;;
    box:*) await eval 'titled "${begin#box:}" >/dev/null' && began=$(now) && touch now ;;
    later) sleep 1 && began=$(now) && touch now ;;
  esac
  deadline=$((SECONDS + 30))
  until box=$(titled "Tumbletrail stopped"); do
    ((SECONDS < deadline)) || fail "no box came for the fault $name"
    kill -0 "$game" 2>/dev/null || { wait "$game" || status=$?; fail "the fault $name ended the game with $status and no box"; }
    sleep 0.1
  done
  shown=$(now)
  # The main thread tells a fault once the window is gone; a window behind the box means that it was stuck instead.
  ! xdotool search --onlyvisible --name '^Tumbletrail$' >/dev/null ||
    fail "the window stood behind the box for the fault $name: the main thread did not come to tell it"
  xdotool windowfocus "$box" key Return 2>/dev/null
  returned=$(now)
  timeout 20 tail -s 0.05 --pid="$game" -f /dev/null || fail "the fault $name did not end the game within 20 s of Return"
  wait "$game" || status=$?
  local ended
  ended=$(now)
  [ "$status" = 3 ] || fail "the fault $name ended the game with exit code $status, not 3"
  if [ "$found" = game.log ]; then
    [ "$(grep -c "ERR The game stopped on a fault of its own: $message" "$data/game.log")" = 1 ] && logged "at $stack" ||
      fail "the log does not hold the fault $name once with its stack"
  else
    grep -q "Tumbletrail stopped on a fault of its own: System\..*: $message" stderr && grep -q "at $stack" stderr ||
      fail "stderr does not hold the fault $name with its stack: $(head -c 2000 stderr)"
  fi
  [ -z "$holder" ] || { kill "$holder"; wait "$holder" 2>/dev/null || true; holder=; }
  game=
  echo "  $name: exit 3, the box $(ms "$began" "$shown") ms after the fault, the end $(ms "$returned" "$ended") ms after Return"
}

planted thread thread now "a planted fault" StartupHook
planted pool pool now "a planted fault" StartupHook
planted sound sound now "Object reference not set" Tumbletrail.Engine.Mixer.Mix
when=$data/game.log after="Closing on SIGHUP" planted "during the quit" thread hup "a planted fault" StartupHook
planted "the instant the good end is over" end hup "a planted fault" StartupHook
planted "on the main thread on its way out" main hup "Object reference not set" Tumbletrail.Engine.Renderer.Dispose
passed "a fault on a thread of its own, a pool thread or the sound thread, during the quit, the instant it is over, or on the main thread on its way out, is logged once with its stack and told in a box, with exit code 3"

planted "while the main thread is stuck in a write to the log" stuck later "a planted fault" StartupHook stderr
# The disk driver announces itself on stderr from SDL's own code, which would block before the game is up.
audio=none setup='stopped_pipe $work/stderr-pipe' stderr_to=$work/stderr-pipe planted \
  "while stderr is a pipe that nobody reads" thread now "a planted fault" StartupHook
planted "before the game has read its settings" early itself "a planted fault" StartupHook
directory=/dev/null/nowhere planted "while the box that says progress cannot be kept waits" thread \
  "box:Tumbletrail cannot keep your progress" "a planted fault" StartupHook stderr
options="--firstScene Nowhere" planted "while a refusal's box waits" thread "box:Tumbletrail cannot start" \
  "a planted fault" StartupHook stderr
passed "a fault while a write to the log or to stderr hangs, before the settings are read, or while a box waits, ends the game with exit code 3 all the same"

planted "in a task that nobody awaits" task now "a planted fault" StartupHook
planted "on two threads at once" two now "a planted fault" StartupHook
[ "$(grep -c "ERR A further fault, after the one that stopped the game: a planted fault" "$data/game.log")" = 1 ] ||
  fail "the second fault was not logged once as a further one"
planted "with a disposal that throws as it unwinds" unwind now "a planted fault" StartupHook
logged "ERR A further fault, after the one that stopped the game: Object reference not set" ||
  fail "the disposal's fault was not logged below the first"
passed "a task's fault that nobody awaits ends the game; a second fault, or a disposal's on the way out, is logged below the first"
