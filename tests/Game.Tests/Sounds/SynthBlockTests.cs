/*
 * Tests the parts a synthesized sound is built from: envelope, pitch sweep, oscillators, noise,
 * one-pole filters, sample buffer and voice. The first tests take each part alone and compare it
 * with values that can be worked out by hand. The later ones combine them: Voice plays a Patch
 * into a SampleBuffer, and ToClip levels the result. Several parts carry state between calls, such
 * as an oscillator's phase or a noise source's position, so tests create fresh ones where a
 * comparison depends on it.
 */
using Zvz.Content.Sounds.Synth;

namespace Zvz.Tests.Game.Sounds;

public class SynthBlockTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.01, 0.5)]    // half way up the attack
    [InlineData(0.02, 1.0)]    // top of the attack
    [InlineData(0.12, 0.6)]    // decay over: sustain
    [InlineData(0.3, 0.6)]     // held
    [InlineData(0.5, 0.6)]     // let go here
    [InlineData(0.6, 0.0)]     // release over
    [InlineData(0.9, 0.0)]
    public void Adsr_follows_attack_decay_sustain_release(double t, double expected)
    {
        // The arguments are attack, decay, sustain level and release. The decay ends at 0.02 + 0.1
        // = 0.12 s, and the release runs from the gate at 0.5 s to 0.6 s.
        var env = new Adsr(0.02, 0.1, 0.6, 0.1);
        Assert.Equal(expected, env.Level(t, gate: 0.5), 6);
    }

    [Fact]
    public void Adsr_has_no_steps_and_releases_from_wherever_it_was()
    {
        var env = new Adsr(0.01, 0.2, 0.3, 0.05);
        // Samples the level just before and just after the release begins. The gate of 0.05 s
        // falls inside the decay, which lasts from 0.01 to 0.21 s, so a release that started from
        // the sustain level would show a step.
        double before = env.Level(0.05 - 1e-6, 0.05), after = env.Level(0.05 + 1e-6, 0.05);
        Assert.Equal(before, after, 4); // let go in the middle of the decay
        Assert.True(env.Level(0.07, 0.05) < before);
        // Gate plus release: 0.05 + 0.05 s.
        Assert.Equal(0.1, env.Duration(0.05), 9);
        // Attack plus decay is 0.01 + 0.2 s, and the gate of 5 s does not lengthen it.
        Assert.Equal(0.21, Adsr.Pluck(0.2, 0.01).Duration(5), 9); // nothing sustains, so it is over after its decay
    }

    [Fact]
    public void Pitch_sweep_glides_evenly_in_musical_steps()
    {
        // The glide is even in ratio, not in hertz: 220 * 4^0.5 = 440 at half time, where a
        // straight line would give 550. Times outside the sweep hold the nearest end value.
        var sweep = new PitchSweep(220, 880, 1);
        Assert.Equal(220, sweep.At(-1), 9);
        Assert.Equal(440, sweep.At(0.5), 6); // half way in time is one octave of two
        Assert.Equal(880, sweep.At(2), 9);
        Assert.True(PitchSweep.Constant(300).IsConstant);

        var walk = sweep.Walk(0.1);
        // Thirteen steps of 0.1 s run past the end of the 1 s sweep, so the walk must also settle
        // on 880 and then report that it no longer moves.
        for (int k = 0; k <= 12; k++)
            Assert.Equal(sweep.At(k * 0.1), walk.Next(), 6);
        Assert.False(walk.Moving);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_run_at_their_frequency_within_full_scale(Waveform wave)
    {
        var samples = new float[Rate];
        var noise = new NoiseSource(1);
        double phase = 0;
        // The step is in cycles per sample: 441 / 44100 = 0.01, or 100 samples per cycle. The
        // phase goes in by reference so that a later block can carry on where this one stopped.
        Oscillator.Fill(samples, wave, ref phase, 441.0 / Rate, ref noise);
        Assert.InRange(SoundAnalysis.DominantHz(samples, Rate), 435, 447);
        // Up to 1.1 is allowed, which leaves room for a small overshoot beyond full scale.
        Assert.InRange(SoundAnalysis.Peak(samples), 0.9f, 1.1f);
        Assert.True(Math.Abs(samples.Average()) < 0.01);
    }

    [Fact]
    public void Oscillator_single_samples_match_the_block_fill()
    {
        var block = new float[64];
        var noise = new NoiseSource(1);
        double phase = 0, step = 0.013;
        Oscillator.Fill(block, Waveform.Triangle, ref phase, step, ref noise);
        // The phase is worked out afresh as i * step. It reaches 63 * 0.013 = 0.819 at most, so it
        // stays within one cycle.
        for (int i = 0; i < block.Length; i++)
            Assert.Equal(block[i], Oscillator.Sample(Waveform.Triangle, i * step, step, ref noise), 4);
    }

    [Fact]
    public void Noise_is_repeatable_per_seed_centred_and_in_range()
    {
        var a = new NoiseSource(42);
        var b = new NoiseSource(42);
        var c = new NoiseSource(43);
        double sum = 0;
        bool differs = false;
        for (int i = 0; i < 100_000; i++)
        {
            float x = a.Next();
            Assert.Equal(x, b.Next());
            // The |= operator evaluates its right side each time, so the third source advances in
            // step with the others even after a difference is found.
            differs |= x != c.Next();
            Assert.InRange(x, -1f, 1f);
            sum += x;
        }
        Assert.True(differs);
        Assert.True(Math.Abs(sum / 100_000) < 0.01);
    }

    [Theory]
    [InlineData(100, true, 0.9, 1.0)]    // far below a 2 kHz low-pass: passes
    [InlineData(8000, true, 0.0, 0.35)]  // far above it: mostly gone
    [InlineData(100, false, 0.0, 0.1)]   // far below a 2 kHz high-pass: gone
    [InlineData(12000, false, 0.85, 1.0)]
    public void One_pole_filters_pass_their_side_of_the_cutoff(double hz, bool lowPass, double minGain, double maxGain)
    {
        var tone = new float[Rate / 2];
        for (int i = 0; i < tone.Length; i++) tone[i] = MathF.Sin((float)(2 * Math.PI * hz * i / Rate));
        // Process changes the array in place, so the filter gets a copy and the input stays
        // available for the gain.
        var output = (float[])tone.Clone();
        if (lowPass) new OnePoleLowPass(2000, Rate).Process(output);
        else new OnePoleHighPass(2000, Rate).Process(output);
        // Only the second half is measured, when the filter has settled. The ratio of the two RMS
        // values is the gain at this frequency.
        double gain = SoundAnalysis.Rms(output.AsSpan(Rate / 4)) / SoundAnalysis.Rms(tone.AsSpan(Rate / 4));
        Assert.InRange(gain, minGain, maxGain);
    }

    [Fact]
    public void Looping_filter_leaves_no_step_at_the_seam()
    {
        // A loop that is loud at its end and quiet at its start: a filter started cold would jump.
        var loop = new float[4410];
        for (int i = 0; i < loop.Length; i++) loop[i] = i < loop.Length / 2 ? 0.1f : 0.9f;
        var plain = (float[])loop.Clone();
        // The same input through the same filter without loop handling serves as the control for
        // the check at the end.
        new OnePoleLowPass(50, Rate).Process(plain);
        new OnePoleLowPass(50, Rate).ProcessLoop(loop);
        double seam = Math.Abs(loop[0] - loop[^1]);
        Assert.True(seam < 0.01, $"Seam jump {seam}.");
        Assert.True(Math.Abs(plain[0] - plain[^1]) > 0.3); // the cold filter does jump: the test can tell
    }

    [Fact]
    public void A_looping_buffer_wraps_what_runs_past_its_end()
    {
        // The size is in samples here. A block of 30 at 90 fills 90 to 99 and has 20 left over,
        // which wrap to 0 to 19; the plain buffer drops them and keeps 10.
        var loop = new SampleBuffer(100, Rate, looping: true);
        var once = new SampleBuffer(100, Rate, looping: false);
        float[] block = Enumerable.Repeat(1f, 30).ToArray();
        loop.Add(90, block);
        once.Add(90, block);
        Assert.Equal(30, loop.Samples.Count(x => x == 1f));
        Assert.Equal(1f, loop.Samples[0]);
        Assert.Equal(1f, loop.Samples[19]);
        Assert.Equal(0f, loop.Samples[20]);
        Assert.Equal(10, once.Samples.Count(x => x == 1f));
    }

    [Fact]
    public void Voice_plays_its_pitch_for_its_length_and_the_window_split_changes_nothing()
    {
        var patch = new Patch(Waveform.Saw, new Adsr(0.005, 0.05, 0.7, 0.05)) { LowPass = 3000, VibratoHz = 5, VibratoSemitones = 0.2 };
        var whole = new SampleBuffer(1.0, Rate);
        Voice.Play(whole, 0.1, 0.5, patch, 330);
        var (start, end) = SoundAnalysis.Active(whole.Samples, 0.01);
        Assert.InRange(start / (double)Rate, 0.1, 0.102);
        // The note starts at 0.1 s and is held for 0.5 s, so its release of 0.05 s ends at 0.65 s.
        // Active finds the last sample above 1% of the peak, which must lie between.
        Assert.InRange(end / (double)Rate, 0.6, 0.66);
        Assert.InRange(SoundAnalysis.DominantHz(whole.Samples.AsSpan(start, end - start), Rate), 320, 340);

        // The same note split at 0.4 s into a buffer and a spill gives the same samples.
        var split = new SampleBuffer(1.0, Rate);
        var spill = new SampleBuffer(1.0, Rate);
        int cut = (int)(0.4 * Rate);
        // Samples before the cut go to the first buffer and the rest to the spill, where they
        // start again at index 0, hence i - cut below.
        Voice.PlayAt(split, split.IndexAt(0.1), 0.5, patch, 330, overflow: spill, overflowFrom: cut);
        // Equality is exact, so oscillator, vibrato and filter must carry on across the cut
        // without restarting.
        for (int i = 0; i < cut; i++) Assert.Equal(whole.Samples[i], split.Samples[i]);
        for (int i = cut; i < Rate; i++) Assert.Equal(whole.Samples[i], spill.Samples[i - cut]);
        Assert.All(split.Samples[cut..], x => Assert.Equal(0f, x));
    }

    [Fact]
    public void Finished_clip_is_levelled_to_minus_3_dBFS()
    {
        var b = new SampleBuffer(0.2, Rate);
        // Struck softly at 0.1, so the clip reaches its level only if ToClip scales it up.
        Voice.Strike(b, 0, new Patch(Waveform.Sine, Adsr.Pluck(0.1)), 500, 0.1f);
        var clip = b.ToClip("test");
        Assert.Equal(Math.Pow(10, -3 / 20.0), SoundAnalysis.Peak(clip.Samples), 4);
        Assert.Equal("test", clip.Name);
        // A silent buffer has no peak to scale from, so it is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => new SampleBuffer(0.1, Rate).ToClip("silence"));
    }
}
