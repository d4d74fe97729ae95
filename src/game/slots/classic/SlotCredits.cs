/// <summary>
/// The machine's credit counter, its bet per line and its lines played. It places the bet of a spin, counts a win up
/// so that a display can follow it, and keeps its settings in the preference store under the machine's name.
/// </summary>
public sealed class SlotCredits
{
    public bool persistant = true;
    public int betPerLineDefaultIndex;
    public int betPerLineIndex;
    public int credits;
    /// <summary>
    /// A win awarded but not yet added to credits. It already counts towards what can be bet.
    /// </summary>
    public int queue;
    /// <summary>
    /// The part of queue that the running count-up has reached, for display only.
    /// </summary>
    public int countingQueue;
    public int lastWin;
    public int betPerLine = 1;
    public int linesPlayed = 1;
    public int totalIn;
    public int totalOut;
    public CountUp? creditsTween;
    public Slot slot = null!;

    /// <summary>A running count-up of <see cref="countingQueue"/> towards its target.</summary>
    public sealed class CountUp(int from, int to, float duration, Action completion)
    {
        public float Elapsed { get; private set; }

        public float Duration { get; } = duration;

        public bool Done { get; private set; }

        /// <summary>
        /// Counting from 0 to 100 over 2 seconds gives 25 after 0.5 seconds. A duration of zero or
        /// less returns the target at once, which also avoids the division.
        /// </summary>
        public int Value => Duration <= 0 ? to : from + (int)Math.Round((to - from) * Math.Clamp(Elapsed / Duration, 0, 1));

        public void Advance(float dt)
        {
            if (Done) return;
            Elapsed = Math.Min(Duration, Elapsed + dt);
            if (Elapsed >= Duration) Complete();
        }

        public void Complete()
        {
            if (Done) return;
            Elapsed = Duration;
            // Set before the callback runs, so a nested call to Complete returns early and the win
            // can't be credited twice.
            Done = true;
            completion();
        }

        /// <summary>
        /// Ends the count without running the completion, unlike Complete.
        /// </summary>
        public void Kill() => Done = true;
    }

    /// <summary>
    /// The machine must be set first, because restore reads its name, bets, lines and preferences.
    /// </summary>
    internal void Attach(Slot machine)
    {
        slot = machine;
        restore();
    }

    private string Key(string suffix) => slot.name + suffix;

    public int totalBet() => linesPlayed * betPerLine;

    public int totalCredits() => credits + queue;

    /// <summary>
    /// With 100 credits and a win of 50 counted half-way, this gives 125 while totalCredits gives
    /// 150.
    /// </summary>
    public int totalCreditsReadout() => credits + countingQueue;

    public void restore()
    {
        var store = slot.Preferences;
        var bets = slot.betsPerLine;
        // Without persistence only the default bet is applied; credits and linesPlayed keep their
        // present values.
        if (!persistant)
        {
            if (betPerLineDefaultIndex < 0 || betPerLineDefaultIndex >= bets.Count)
            {
                slot.logError("Your machine default bet per line index is greater than the actual bets per line");
                return;
            }
            betPerLine = bets[betPerLineDefaultIndex].value;
            betPerLineIndex = betPerLineDefaultIndex;
            return;
        }

        slot.log("restoring slot settings");
        // The current field values serve as defaults for keys the store doesn't hold, so a first
        // run keeps the configured settings.
        credits = store.GetInt(Key("_credits"), credits);
        betPerLineIndex = store.GetInt(Key("_betPerLineIndex"), betPerLineIndex);
        if (bets.Count > 0)
        {
            // The stored index may come from a longer bet list, so it is clamped before use. The
            // bet value is then taken from the list, not from the stored copy.
            betPerLineIndex = Math.Clamp(betPerLineIndex, 0, bets.Count - 1);
            betPerLine = bets[betPerLineIndex].value;
        }
        linesPlayed = store.GetInt(Key("_linesPlayed"), linesPlayed);
        for (var i = 0; i < bets.Count; i++)
            bets[i].canBet = store.GetInt(Key("_betsPerLine" + i), bets[i].canBet ? 1 : 0) == 1;
        // Keeps linesPlayed within the defined lines, since calculateAllLinesWins evaluates
        // nothing when more are played.
        if (linesPlayed > slot.lines.Count && slot.lines.Count > 0) linesPlayed = slot.lines.Count;
    }

    public void save()
    {
        var store = slot.Preferences;
        store.SetInt(Key("_credits"), credits);
        store.SetInt(Key("_betPerLineIndex"), betPerLineIndex);
        store.SetInt(Key("_betPerLine"), betPerLine);
        store.SetInt(Key("_linesPlayed"), linesPlayed);
        for (var i = 0; i < slot.betsPerLine.Count; i++)
            store.SetInt(Key("_betsPerLine" + i), slot.betsPerLine[i].canBet ? 1 : 0);
    }

    /// <summary>Mirrors the player's balance into the counter and stores it at once.</summary>
    public void SetCloudCredits(int creds)
    {
        setCredits(creds);
        slot.Preferences.SetInt(Key("_credits"), credits);
    }

    /// <summary>
    /// Replaces the balance in memory only; SetCloudCredits adds the write to the store.
    /// </summary>
    public void setCredits(int creds)
    {
        slot.log("setting credits = " + creds);
        credits = creds;
    }

    public void depositCredits(int deposit)
    {
        slot.log("setting slot credits = " + deposit);
        credits += deposit;
    }

    public bool canPlaceBet() => totalBet() <= credits + queue;

    /// <summary>
    /// Returns false with nothing changed when credits and queue together don't cover the bet.
    /// </summary>
    public bool placeBet()
    {
        if (credits + queue < totalBet()) return false;
        // Must come before the subtraction, as the check above included the queue. With 5 credits,
        // 20 queued and a bet of 10, finishing gives 25 and the bet leaves 15; otherwise credits
        // would drop to -5.
        finishCreditCount();
        credits -= totalBet();
        totalIn += totalBet();
        save();
        return true;
    }

    public void awardWin(int amount) => Award(amount, bonus: false, addToTotal: true);

    /// <summary>
    /// The flag decides whether the bonus is added to totalOut.
    /// </summary>
    public void awardBonus(int amount, bool addToTotalIn) => Award(amount, bonus: true, addToTotal: addToTotalIn);

    private void Award(int amount, bool bonus, bool addToTotal)
    {
        // An earlier count-up is credited first, because the next line overwrites the queue and
        // its amount would be lost.
        finishCreditCount();
        queue = amount;
        lastWin = amount;
        // The count lasts 2 to 3 seconds: a win of 50 takes 2.5, a win of 10 is raised to 2 and
        // one of 100 is cut to 3. A bonus needs 5000 to reach 2.5.
        var duration = Math.Clamp(amount * (bonus ? 0.0005f : 0.05f), 2f, 3f);
        creditsTween = new CountUp(countingQueue, amount, duration, () =>
        {
            credits += queue;
            queue = 0;
            countingQueue = 0;
            if (bonus) slot.completedBonusCreditCountOff();
            else slot.completedCreditCountOff(lastWin);
            // Saved after the completion call, so a change to the credits made during it is stored
            // too.
            save();
        });
        if (bonus) slot.beginCreditBonusCountOff(amount);
        else slot.beginCreditWinCountOff(lastWin);
        if (addToTotal) totalOut += amount;
        save();
    }

    /// <summary>A running count-up jumps to its end, which credits it.</summary>
    public void finishCreditCount()
    {
        if (creditsTween is { Done: false } tween) tween.Complete();
    }

    public void Update(float dt)
    {
        if (creditsTween is not { Done: false } tween) return;
        tween.Advance(dt);
        // Skipped once the count is done: the completion has just set countingQueue to 0, and
        // writing the end value would show the win twice.
        if (!tween.Done) countingQueue = tween.Value;
    }

    /// <summary>The machine leaves: a running count-up is dropped without crediting it.</summary>
    public void Disable()
    {
        creditsTween?.Kill();
        creditsTween = null;
    }

    public void incBetPerLine() => ChangeBet(+1);

    public void decBetPerLine() => ChangeBet(-1);

    /// <summary>
    /// Steps to the next bet that can be chosen, first ending a win presentation. In the other
    /// states the bet stays as it is.
    /// </summary>
    private void ChangeBet(int direction)
    {
        if (slot.state == SlotState.playingwins) slot.setState(SlotState.ready);
        if (slot.state == SlotState.ready && slot.betsPerLine.Count > 0)
        {
            var count = slot.betsPerLine.Count;
            // At most one full round, so the loop ends even when no bet can be chosen.
            for (var tries = 0; tries < count; tries++)
            {
                // Adding count before the second remainder keeps the index from going negative:
                // from 0 down with 4 bets, -1 becomes 3.
                betPerLineIndex = ((betPerLineIndex + direction) % count + count) % count;
                if (slot.betsPerLine[betPerLineIndex].canBet) break;
            }
            betPerLine = slot.betsPerLine[betPerLineIndex].value;
            if (direction > 0) slot.incrementedBet(betPerLine);
            else slot.decrementedBet(betPerLine);
        }
        save();
    }

    public void incLinesPlayed() => ChangeLines(+1);

    public void decLinesPlayed() => ChangeLines(-1);

    private void ChangeLines(int direction)
    {
        if (slot.state == SlotState.playingwins)
        {
            slot.setState(SlotState.ready);
            // The win presentation is cleared before the chosen lines are drawn below.
            slot.refs.wins.reset();
        }
        if (slot.state == SlotState.ready && slot.lines.Count > 0)
        {
            var count = slot.lines.Count;
            // Wraps within 1 to count: with 20 lines, going up from 20 gives 1 and going down from
            // 1 gives 20.
            linesPlayed = direction > 0
                ? (linesPlayed >= count ? 1 : linesPlayed + 1)
                : (linesPlayed <= 1 ? count : linesPlayed - 1);
            if (direction > 0) slot.incrementedLinesPlayed(linesPlayed);
            else slot.decrementedLinesPlayed(linesPlayed);
            slot.refs.lines.displayLines(linesPlayed);
        }
        save();
    }

    /// <summary>Plays a given bet per line, when the machine offers it.</summary>
    public void setBetPerLine(int value)
    {
        // Takes the first entry with this value; an unknown value changes nothing and isn't saved.
        var index = slot.betsPerLine.FindIndex(b => b.value == value);
        if (index < 0) return;
        betPerLineIndex = index;
        betPerLine = value;
        slot.incrementedBet(betPerLine);
        save();
    }

    /// <summary>
    /// Takes the value unchecked, so the caller must keep it between 1 and the number of defined
    /// lines.
    /// </summary>
    public void setLinesPlayed(int val)
    {
        linesPlayed = val;
        slot.incrementedLinesPlayed(val);
        save();
    }

    public void enableBet(int index)
    {
        slot.betsPerLine[index].canBet = true;
        save();
    }

    /// <summary>
    /// The index must exist in betsPerLine. A bet already selected stays selected; ChangeBet passes
    /// over the disabled entry from then on.
    /// </summary>
    public void disableBet(int index)
    {
        slot.betsPerLine[index].canBet = false;
        save();
    }
}
