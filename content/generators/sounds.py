#!/usr/bin/env python3
"""Writes the game's sounds into content/sounds/.

Standard library only and fully deterministic: running it twice gives byte-identical files.
Loops are rendered into a ring buffer, so a note that rings past the end of the loop wraps
round to its start and the loop joins without a click.

    python3 content/generators/sounds.py [output-folder]
"""

import math
import os
import struct
import sys
import wave

RATE = 22050
TAU = 2.0 * math.pi


def midi_hz(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


class Track:
    """A mono buffer of floats; `loop` makes writes past the end wrap round."""

    def __init__(self, seconds, loop):
        self.samples = [0.0] * int(round(seconds * RATE))
        self.loop = loop

    def add(self, start, values):
        n = len(self.samples)
        i0 = int(round(start * RATE))
        for k, v in enumerate(values):
            i = i0 + k
            if self.loop:
                self.samples[i % n] += v
            elif i < n:
                self.samples[i] += v

    def write(self, path, peak):
        top = max(1e-9, max(abs(s) for s in self.samples))
        gain = peak / top
        frames = bytearray()
        for s in self.samples:
            frames += struct.pack("<h", int(round(max(-1.0, min(1.0, s * gain)) * 32767)))
        with wave.open(path, "wb") as w:
            w.setnchannels(1)
            w.setsampwidth(2)
            w.setframerate(RATE)
            w.writeframes(bytes(frames))


def envelope(t, length, attack, release):
    if t < attack:
        return t / attack
    if t > length - release:
        return max(0.0, (length - t) / release)
    return 1.0


def pad(note, length, volume):
    """Soft sustained tone: two slightly detuned sines and a quiet octave, slow in and out."""
    f = midi_hz(note)
    n = int(length * RATE)
    attack, release = min(0.8, length / 3), min(1.2, length / 2)
    out = []
    for i in range(n):
        t = i / RATE
        v = (math.sin(TAU * f * t) + math.sin(TAU * f * 1.003 * t)
             + 0.25 * math.sin(TAU * 2 * f * t)) / 2.25
        out.append(v * volume * envelope(t, length, attack, release))
    return out


def pluck(note, length, volume, brightness=0.35):
    """A mellow plucked note: fundamental with a fading overtone and an exponential decay."""
    f = midi_hz(note)
    n = int(length * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        decay = math.exp(-t * 3.2)
        over = brightness * math.exp(-t * 9.0) * math.sin(TAU * 2 * f * t)
        click_guard = min(1.0, t / 0.004)
        tail = min(1.0, (length - t) / 0.05)
        out.append((math.sin(TAU * f * t) + over) * decay * click_guard * tail * volume)
    return out


def bell(note, length, volume):
    """Bell-like chime: inharmonic partials that die away at different rates."""
    f = midi_hz(note)
    partials = ((1.0, 1.0, 2.5), (2.0, 0.35, 4.0), (3.01, 0.18, 6.0), (4.2, 0.08, 9.0))
    n = int(length * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        v = sum(a * math.exp(-t * d) * math.sin(TAU * f * r * t) for r, a, d in partials)
        guard = min(1.0, t / 0.003) * min(1.0, (length - t) / 0.03)
        out.append(v * guard * volume)
    return out


def thump(freq, length, volume):
    """A heart sound: a low tone whose pitch falls a little, with a fast rise and decay."""
    n = int(length * RATE)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq * (1.0 - 0.25 * t / length)
        phase += TAU * f / RATE
        env = (1.0 - math.exp(-t * 180.0)) * math.exp(-t * 22.0)
        # Overtones keep the beat audible on small speakers that cannot play the low fundamental.
        tone = math.sin(phase) + 0.55 * math.sin(2 * phase) + 0.25 * math.sin(3 * phase)
        out.append(tone * env * volume)
    return out


def tick(length, volume):
    """A soft wooden tick: a short high sine burst with a lower body."""
    n = int(length * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        env = math.exp(-t * 160.0) * min(1.0, t / 0.0008)
        out.append((math.sin(TAU * 2400 * t) * 0.5 + math.sin(TAU * 900 * t)) * env * volume)
    return out


def chord_loop(seconds, beat, chords, arpeggio, bass_pattern, pad_volume, pluck_volume):
    """A loop of one chord per bar: a pad, a bass note and a plucked arpeggio over each chord."""
    track = Track(seconds, loop=True)
    bar = beat * 4
    for b, chord in enumerate(chords):
        start = b * bar
        for note in chord:
            track.add(start, pad(note, bar + 1.0, pad_volume))
        for offset in bass_pattern:
            track.add(start + offset * beat, pluck(chord[0] - 12, beat * 2, pluck_volume * 0.9, 0.15))
        for step, index in enumerate(arpeggio):
            if index is None:
                continue
            note = chord[index % len(chord)] + 12 * (index // len(chord)) + 12
            track.add(start + step * beat / 2, pluck(note, beat * 2.5, pluck_volume * 0.55))
    return track


def menu_loop():
    # 72 beats a minute, six bars of four: 20 s. C, A minor, F, C, F, G and round to C again.
    beat = 60.0 / 72.0
    chords = [(60, 64, 67), (57, 60, 64), (53, 57, 60), (60, 64, 67), (53, 57, 60), (55, 59, 62)]
    arpeggio = [0, 1, 2, 3, 2, 1, None, 1]
    return chord_loop(24 * beat, beat, chords, arpeggio, (0, 2), 0.10, 0.22)


def scenario_loop():
    # 96 beats a minute, eight bars: 20 s. D minor, calm but attentive; a steady quiet pulse.
    beat = 60.0 / 96.0
    chords = [(62, 65, 69), (58, 62, 65), (53, 57, 60), (60, 64, 67),
              (62, 65, 69), (58, 62, 65), (55, 58, 62), (57, 61, 64)]
    arpeggio = [0, None, 2, None, 1, None, 2, None]
    return chord_loop(32 * beat, beat, chords, arpeggio, (0, 1, 2, 3), 0.08, 0.20)


def heartbeat_loop():
    # 120 beats a minute: four lub-dubs in two seconds.
    track = Track(2.0, loop=True)
    for k in range(4):
        start = k * 0.5
        track.add(start, thump(55.0, 0.22, 1.0))
        track.add(start + 0.16, thump(68.0, 0.18, 0.7))
    return track


def test_running_loop():
    # A soft clock at four ticks a second, every other tick a little lower, over a faint hum.
    track = Track(1.5, loop=True)
    for k in range(6):
        track.add(k * 0.25, tick(0.06, 0.6 if k % 2 == 0 else 0.4))
    hum = []
    for i in range(len(track.samples)):
        t = i / RATE
        # 1.5 s holds whole cycles of both tones and of the swell, so the hum loops cleanly.
        hum.append((math.sin(TAU * 220 * t) + 0.5 * math.sin(TAU * 330 * t))
                   * (0.55 + 0.45 * math.sin(TAU * t / 1.5)) * 0.03)
    track.add(0.0, hum)
    return track


def right_chime():
    # A rising major third and fifth, bright and short.
    track = Track(0.6, loop=False)
    track.add(0.0, bell(84, 0.6, 0.5))
    track.add(0.12, bell(88, 0.48, 0.5))
    track.add(0.24, bell(91, 0.36, 0.45))
    return track


def wrong_chime():
    # Two low, soft falling notes: a gentle "not quite", never a buzzer.
    track = Track(0.6, loop=False)
    track.add(0.0, pluck(64, 0.35, 0.5, 0.1))
    track.add(0.2, pluck(60, 0.4, 0.5, 0.1))
    return track


SOUNDS = {
    "menu-loop.wav": (menu_loop, 0.55),
    "scenario-loop.wav": (scenario_loop, 0.5),
    "heartbeat-loop.wav": (heartbeat_loop, 0.8),
    "test-running.wav": (test_running_loop, 0.45),
    "right.wav": (right_chime, 0.6),
    "wrong.wav": (wrong_chime, 0.5),
}


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "sounds")
    os.makedirs(out, exist_ok=True)
    for name, (make, peak) in SOUNDS.items():
        make().write(os.path.join(out, name), peak)
        print(name)


if __name__ == "__main__":
    main()
