#!/usr/bin/env python3
"""Renders the music and the effects to content/Sounds.

    content/Scores/render.py [NAME ...]      without names: every clip

Needs Debian's abcmidi, fluidsynth, fluid-soundfont-gm, sox and vorbis-tools.

A score keeps one tempo, gives each voice one instrument and names its voices
after the ROLES below. Every voice is rendered alone and brought to its role's
loudness, so changing an instrument does not upset the mix.

The tune that ties the scores together tumbles down the triad, leaps a sixth and
settles: degrees 5 3 1 6 5.
"""

import math
import os
import random
import re
import struct
import subprocess
import sys
import tempfile
from array import array
from concurrent.futures import ProcessPoolExecutor
from functools import partial
from operator import add, mul
from pathlib import Path

SCORES = Path(__file__).resolve().parent
SOUNDS = SCORES.parent / "Sounds"
SOUNDFONT = os.environ.get("SOUNDFONT", "/usr/share/sounds/sf2/FluidR3_GM.sf2")
RATE = 44100
TAIL_SECONDS = 5
CEILING_DB = -2  # Vorbis overshoots a little.

# Voice name: (loudness in dB against the lead, pan from -1 left to 1 right).
ROLES = {
    "lead": (0, -0.1),
    "bridge": (-0.5, 0.1),
    "counter": (-6, 0.4),
    "chords": (-5.5, -0.35),
    "pad": (-11, 0.25),
    "bass": (-5, 0),
    "drums": (-8, 0),
}

# Name: (RMS in dBFS, reverberance in percent). The game plays the first two at
# 0.1, the canyon map at 0.25 and the rest at 0.2; the levels lean against that.
PIECES = {
    "Start": (-13, 45),
    "jungleWorldBgMusic": (-13, 55),
    "canyonWorldBgMusic": (-18.5, 60),
    "desertWorldBgMusic": (-16.5, 60),
    "oceanWorldBgMusic": (-16.5, 75),
    "jungleLevelMusic": (-16, 40),
    "canyonLevelMusic": (-16, 35),
    "desertLevelMusic": (-16, 45),
    "oceanLevelMusic": (-16, 55),
    "adBreakMusic": (-18, 60),
}

# Name: peak in dBFS. Jingles and effects play at full volume over quiet music.
JINGLES = {"GameWon": -10, "lose_gameover_3": -11, "schatztruhe": -12}


# --- Samples: floats from -1 to 1, interleaved when in stereo ---


def run(*command, data=None):
    result = subprocess.run([str(word) for word in command], input=data, capture_output=True)
    if result.returncode:
        raise RuntimeError(f"{command[0]}: {(result.stderr or result.stdout).decode()}")
    return result.stdout


def raw_format(channels):
    return ["-t", "f32", "-r", RATE, "-c", channels]


def sox(samples, channels, *effects):
    """Filters the samples. Sox clips at full scale, so they must stay below it."""
    raw = [*raw_format(channels), "-"]
    return array("f", run("sox", "-R", *raw, *raw, *effects, data=array("f", samples).tobytes()))


def frames(seconds):
    return round(seconds * RATE)


def amplitude(db):
    return 10 ** (db / 20)


def rms(samples):
    return math.sqrt(sum(map(mul, samples, samples)) / len(samples))


def scaled(samples, gain):
    return array("f", [sample * gain for sample in samples])


def with_peak(samples, db):
    return scaled(samples, amplitude(db) / max(map(abs, samples)))


def with_rms(samples, db):
    return scaled(samples, amplitude(db) / rms(samples))


def mix_into(target, samples, start=0):
    end = start + len(samples)
    target.extend([0.0] * (end - len(target)))
    target[start:end] = array("f", map(add, target[start:end], samples))


def folded(samples, length):
    """Lays what rings on past the loop's end over its start."""
    loop = array("f", samples[:length])
    mix_into(loop, samples[length:])
    return loop


def faded_out(samples, seconds):
    length = frames(seconds)
    return [sample * min(1, (len(samples) - 1 - i) / length) for i, sample in enumerate(samples)]


def limited(loop):
    """Holds a stereo loop under the ceiling. The gain wraps round with the loop."""
    block, attack, release = 128, 0.06, 0.006
    ceiling = amplitude(CEILING_DB)
    blocks = [loop[i : i + block] for i in range(0, len(loop), block)]
    peaks = [max(ceiling, max(map(abs, samples))) for samples in blocks]
    count = len(blocks)
    # gains[i] holds at the border between blocks i - 1 and i, so it must suit both.
    gains = [ceiling / max(peaks[i - 1], peaks[i]) for i in range(count)]
    for i in range(1 - count, count):
        gains[i] = min(gains[i], gains[i - 1] + release)
    for i in range(count - 1, -count, -1):
        gains[i - 1] = min(gains[i - 1], gains[i] + attack)
    result = array("f")
    for i, samples in enumerate(blocks):
        slope = (gains[(i + 1) % count] - gains[i]) / len(samples)
        result.extend(sample * (gains[i] + slope * n) for n, sample in enumerate(samples))
    return result


def write_clip(name, samples, channels):
    pcm = run("sox", "-D", *raw_format(channels), "-", "-t", "s16", "-L", "-",
              data=array("f", samples).tobytes())
    # A fixed serial number keeps an unchanged clip identical from run to run.
    run("oggenc", "--quiet", "--raw", "--raw-chan", channels, "--raw-rate", RATE, "--serial", 1,
        "--quality", 3 if channels == 2 else 5, "--output", SOUNDS / f"{name}.ogg", "-", data=pcm)


# --- Scores ---


def midi_tracks(midi):
    position = 14
    while position < len(midi):
        end = position + 8 + int.from_bytes(midi[position + 4 : position + 8], "big")
        yield midi[position + 8 : end]
        position = end


def track_ticks(track):
    """The length of a track from abc2midi, which never uses running status."""
    stream = iter(track)

    def number(byte):
        value = byte & 0x7F
        while byte & 0x80:
            byte = next(stream)
            value = value << 7 | byte & 0x7F
        return value

    ticks = 0
    for byte in stream:
        ticks += number(byte)
        status = next(stream)
        if status == 0xFF:
            next(stream)
            size = number(next(stream))
        else:
            size = 1 if 0xC0 <= status < 0xE0 else 2
        for _ in range(size):
            next(stream)
    return ticks


def synthesise(tracks, division, folder):
    midi = b"MThd" + struct.pack(">IHHH", 6, 1, len(tracks), division)
    midi += b"".join(b"MTrk" + struct.pack(">I", len(track)) + track for track in tracks)
    (folder / "voice.mid").write_bytes(midi)
    run("fluidsynth", "-niq", "-R", 0, "-C", 0, "-g", 0.4, "-r", RATE, "-T", "raw", "-O", "float",
        "-o", "synth.dynamic-sample-loading=1", "-F", folder / "voice.raw",
        SOUNDFONT, folder / "voice.mid")
    return array("f", (folder / "voice.raw").read_bytes())


def loudness(voice):
    """RMS weighted roughly as the ear does, leaving out the bars of rest."""
    weighted = sox(voice, 2, "highpass", 60, "treble", 4, 1500)
    window = 2 * frames(0.4)
    levels = [rms(weighted[i : i + window]) for i in range(0, len(weighted), window)]
    gate = max(levels) * amplitude(-18)
    return rms([level for level in levels if level > gate])


def perform(name, reverberance):
    """Returns a score's stereo mix with its tail, and its written length in frames."""
    score = SCORES / f"{name}.abc"
    roles = re.findall(r"^V:(\w+)", score.read_text(), re.MULTILINE)
    with tempfile.TemporaryDirectory() as temporary:
        folder = Path(temporary)
        log = run("abc2midi", score, "-o", folder / "score.mid").decode()
        if re.search("Warning|Error", log):
            raise RuntimeError(f"{score.name}:\n{log}")
        midi = (folder / "score.mid").read_bytes()
        division = int.from_bytes(midi[12:14], "big")
        conductor, *voices = midi_tracks(midi)
        beats = [round(track_ticks(voice) / division) for voice in voices]
        if len(set(beats)) != 1:
            raise RuntimeError(f"{score.name}: voices differ in length: {dict(zip(roles, beats))}")
        microseconds = int.from_bytes(conductor.split(b"\xff\x51\x03")[1][:3], "big")
        length = frames(beats[0] * microseconds / 1e6)

        mix = array("f", [0.0]) * (2 * (length + frames(TAIL_SECONDS)))
        for role, voice in zip(roles, voices):
            samples = synthesise([conductor, voice], division, folder)[: len(mix)]
            db, pan = ROLES[role]
            gain = amplitude(db - 32) / loudness(samples)
            samples[0::2] = scaled(samples[0::2], gain * math.sqrt(1 - pan))
            samples[1::2] = scaled(samples[1::2], gain * math.sqrt(1 + pan))
            mix_into(mix, samples)
    return sox(mix, 2, "highpass", 35, "reverb", reverberance, 55, 85, 100, 15, -3), length


def piece(name):
    db, reverberance = PIECES[name]
    mix, length = perform(name, reverberance)
    return limited(with_rms(folded(mix, 2 * length), db))


def jingle(name):
    mix, length = perform(name, 45)
    mono = array("f", map(add, mix[0::2], mix[1::2]))
    return with_peak(faded_out(mono[: length + frames(0.6)], 0.7), JINGLES[name])


# --- Effects ---


def envelope(seconds, attack, decay):
    times = (i / RATE for i in range(frames(seconds)))
    return faded_out([min(1, t / attack) * math.exp(-t / decay) for t in times], seconds / 4)


def tone(seconds, start_hz, end_hz, decay, glide=0.03, attack=0.002, partials=((1, 1),)):
    """A gliding note; partials are pairs of frequency ratio and strength."""
    samples, phase = [], 0
    for i, level in enumerate(envelope(seconds, attack, decay)):
        hz = end_hz + (start_hz - end_hz) * math.exp(-i / RATE / glide)
        phase += math.tau * hz / RATE
        samples.append(level * sum(weight * math.sin(ratio * phase) for ratio, weight in partials))
    return samples


def noise(length):
    generator = random.Random(length)
    return [generator.uniform(-0.5, 0.5) for _ in range(length)]


def puff(seconds, hz, decay, attack=0.001):
    air = with_peak(sox(noise(frames(seconds)), 1, "bandpass", hz, "1.2q", "lowpass", 2 * hz), 0)
    return list(map(mul, air, envelope(seconds, attack, decay)))


def layered(*layers):
    """Mixes layers of (start in seconds, gain, samples)."""
    mix = array("f")
    for start, gain, samples in layers:
        mix_into(mix, scaled(samples, gain), frames(start))
    return mix


def shot():
    """A hollow thump that falls in pitch, and the air behind the ball."""
    thump = tone(0.17, 820, 230, 0.05, glide=0.04, partials=((1, 1), (2, 0.3)))
    return with_peak(layered((0, 1, thump), (0, 0.55, puff(0.2, 1500, 0.055, attack=0.02))), -14)


def blob():
    """Two marbles meet, then the newcomer squeezes in."""
    clack = tone(0.04, 1500, 1400, 0.007, attack=0.0005, partials=((1, 1), (1.7, 0.4)))
    squeeze = tone(0.14, 220, 520, 0.04, glide=0.05, attack=0.006, partials=((1, 1), (2, 0.25)))
    return with_peak(layered((0, 0.6, clack), (0.01, 1, squeeze)), -14)


def pop():
    """A bubble and a glint of shards. A group pops one ball after another, so each must carry."""
    bubble = tone(0.1, 480, 1250, 0.024, glide=0.018, attack=0.001)
    glint = tone(0.14, 2349, 2349, 0.035, partials=((1, 1), (1.5, 0.5)))
    snap = puff(0.03, 2400, 0.005)
    return with_peak(layered((0, 1, bubble), (0, 0.5, snap), (0.02, 0.14, glint)), -13)


def tap():
    """A knock on wood."""
    wood = tone(0.08, 760, 680, 0.014, glide=0.005, attack=0.0005, partials=((1, 1), (2.57, 0.35)))
    return with_peak(layered((0, 1, wood), (0, 0.4, puff(0.02, 1800, 0.004))), -15)


def warning():
    """The idol's stone jaw grinds open and it hoots a falling tritone."""
    hollow = ((1, 1), (1.015, 0.45), (2, 0.45), (3, 0.4), (5, 0.12))
    first = tone(0.32, 370, 415, 0.25, attack=0.025, partials=hollow)
    second = tone(0.75, 330, 294, 0.3, attack=0.025, partials=hollow)
    drum = tone(0.4, 170, 74, 0.11)
    grind = puff(0.5, 450, 0.2, attack=0.04)
    return with_peak(layered((0, 1, drum), (0, 1, grind), (0.02, 1, first), (0.3, 1, second)), -13)


def talk(start_hz, end_hz, brightness):
    """One syllable. The four end on a pentatonic scale, so any order sounds friendly."""
    vowel = ((1, 1), (2, brightness), (3, brightness / 2), (4, brightness / 6))
    return with_peak(tone(0.065, start_hz, end_hz, 0.04, 0.015, 0.008, vowel), -21)


def rolling():
    """Stone balls in a groove: a slowly breathing rumble with muffled knocks."""
    length = frames(8)
    generator = random.Random(3)
    source = array("f", (
        sample * (0.8 + 0.1 * math.sin(math.tau * 5 * i / length)
                  + 0.1 * math.sin(math.tau * 27 * i / length))
        for i, sample in enumerate(noise(length))))
    for _ in range(70):
        hz = generator.uniform(130, 330)
        knock = scaled(tone(0.09, 1.2 * hz, hz, 0.02, attack=0.004), generator.uniform(0.02, 0.07))
        mix_into(source, knock, generator.randrange(length))
    # On the second time round the filters have settled, so the end meets the start.
    twice = sox(folded(source, length) * 2, 1, "highpass", 60, "lowpass", 280, "lowpass", 700)
    return with_rms(twice[length:], -41)


EFFECTS = {
    "shootingbubble": shot,
    "blob": blob,
    "pop": pop,
    "tap": tap,
    "warning": warning,
    "talk2": partial(talk, 290, 330, 0.55),
    "talk3": partial(talk, 440, 392, 0.3),
    "talk4": partial(talk, 390, 440, 0.45),
    "talk5": partial(talk, 340, 294, 0.4),
    "rolling3": rolling,
}


def render(name):
    if name in PIECES:
        write_clip(name, piece(name), 2)
    elif name in JINGLES:
        write_clip(name, jingle(name), 1)
    else:
        write_clip(name, EFFECTS[name](), 1)
    return name


def main():
    clips = [*EFFECTS, *JINGLES, *PIECES]
    names = sys.argv[1:] or clips
    unknown = [name for name in names if name not in clips]
    if unknown:
        sys.exit(f"No such clip: {', '.join(unknown)}. There are: {', '.join(clips)}")
    SOUNDS.mkdir(exist_ok=True)
    with ProcessPoolExecutor() as pool:
        for name in pool.map(render, names):
            print(f"{name}.ogg")


if __name__ == "__main__":
    main()
