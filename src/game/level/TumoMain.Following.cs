using Hillhop.Game.Characters;

namespace Hillhop.Game.Level;

// Who follows whom: the steered character never follows; the characters are updated from the
// last index down, which finds the follower of the steered character with the lowest index; the
// follow and mirror buttons are offered for that follower, or else for the closest friend that
// could be told to follow. Follow is the buttons' command.
public sealed partial class TumoMain
{
    /// <summary>A friend closer than this to the steered character, units, may be told to follow or mirror.</summary>
    const float FollowReach = 3f;

    /// <summary>Mirror mode pairs only the characters below this index.</summary>
    const int MirrorPairCount = 2;

    // What the latest character update found: a follower of the steered character, and whether it mirrors.
    bool followerFound, followerMirrors;

    /// <summary>
    /// The steered character drops its leader. In single screen a mirror pair turns round instead
    /// of breaking up: the old leader now mirrors the character the player took over.
    /// </summary>
    void KeepSteeredFree()
    {
        var steered = characters[active];
        if (steered.follow is not { } leader) return;
        if (!downCamera.GameObject.ActiveSelf && steered.mirrorMode)
        {
            leader.follow = steered;
            leader.mirrorMode = true;
        }
        steered.follow = null;
    }

    /// <summary>Updates every character from the last index down; an update may change who is steered, so that is read anew each time.</summary>
    void UpdateCharacters()
    {
        followerFound = false;
        for (int i = characters.Length - 1; i >= 0; i--)
        {
            var character = characters[i];
            if (i != active && character.follow == characters[active])
            {
                nearest = i;
                followerFound = true;
                followerMirrors = character.mirrorMode;
            }
            character.UpdateCharacter();
        }
    }

    void OfferFollowButtons()
    {
        if (followerFound)
        {
            unfollowButton.GameObject.SetActive(!followerMirrors);
            unMirrorButton.GameObject.SetActive(followerMirrors);
            followButton.GameObject.SetActive(false);
            mirrorButton.GameObject.SetActive(false);
            return;
        }

        nearest = active;
        float best = float.MaxValue;
        var steered = characters[active];
        // Only a character standing on its own feet can call a friend over.
        if (steered.guestOf == null && steered.grounded)
        {
            bool split = downCamera.GameObject.ActiveSelf;
            var from = steered.Transform.LocalPosition;
            for (int j = 0; j < characters.Length; j++)
            {
                var candidate = characters[j];
                float distance = (candidate.Transform.LocalPosition - from).Length();
                if (distance < best && j != active && candidate.guestOf == null && (j != active2 || !split))
                {
                    best = distance;
                    nearest = j;
                }
            }
        }
        bool inReach = best < FollowReach;
        followButton.GameObject.SetActive(inReach);
        mirrorButton.GameObject.SetActive(mirrorEnabled && inReach && active < MirrorPairCount && nearest < MirrorPairCount);
        unfollowButton.GameObject.SetActive(false);
        unMirrorButton.GameObject.SetActive(false);
    }

    /// <summary>A knocked-out steered character cannot be steered: its pad and jump button go away until it recovers.</summary>
    void HideControlsOfKnockedOut()
    {
        if (characters[active].death > 0f)
        {
            dPad.GameObject.SetActive(false);
            button.GameObject.SetActive(false);
            followButton.GameObject.SetActive(false);
            mirrorButton.GameObject.SetActive(false);
            dPad.dir = 0f;
        }
        else
        {
            dPad.GameObject.SetActive(true);
            button.GameObject.SetActive(true);
        }
    }

    /// <summary>The upper half of a split screen carries its own follow buttons; the lower half's are never offered.</summary>
    void CopyFollowButtons()
    {
        followButtons[0].GameObject.SetActive(followButton.GameObject.ActiveSelf);
        unfollowButtons[0].GameObject.SetActive(unfollowButton.GameObject.ActiveSelf);
        followButtons[1].GameObject.SetActive(false);
        unfollowButtons[1].GameObject.SetActive(false);
    }

    /// <summary>
    /// The follow and mirror buttons' command: the character named by <see cref="nearest"/> starts
    /// following the steered character, or stops if it already does; either way it mirrors when
    /// <paramref name="mirror"/>.
    /// </summary>
    public void Follow(bool mirror)
    {
        if (nearest == active) return;
        var steered = characters[active];
        var friend = characters[nearest];
        friend.follow = friend.follow == steered ? null : steered;
        friend.mirrorMode = mirror;
        steered.jumping = false;
    }
}
