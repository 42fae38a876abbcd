using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>
/// The player's health. Each attack takes its damage; the attack that empties it brings the hunter
/// down, and the first attack that lands while the health is already gone kills, and the mission
/// then fails, killed by a predator.
/// </summary>
public sealed class Player_Die : Behaviour
{
    public float health = 100f;
    public bool isDie;
    public Slider? PlayerHealth;
    public Image? playerHEalthImage;
    public AudioClip? dieSound;

    /// <summary>The mission this player's death fails, handed over by the scene builder.</summary>
    public gameManager? manager;

    /// <summary>The hunter's fall once the health is gone; the one on this object when unset.</summary>
    public PlayerFall? fall;

    protected override void Start()
    {
        fall ??= GetComponent<PlayerFall>();
        if (PlayerHealth != null)
        {
            PlayerHealth.value = 100f;
            PlayerHealth.maxValue = 100f;
        }
        isDie = false;
        health = PlayerHealth?.value ?? 100f;
        ShowHealth();
    }

    /// <summary>One attack on the player.</summary>
    public void PlayerDie(float damage)
    {
        if (isDie)
        {
            return;
        }
        if (health > 0f)
        {
            health -= damage;
            ShowHealth();
            if (health <= 0f)
            {
                // The bar is empty: the hunter goes down before the next bite finishes them off.
                fall?.Fall();
            }
            return;
        }
        MissionFlags.AttackersRun = false; // AnimalMove_AttackAI.isRun: the attackers stop charging
        isDie = true;
        if (dieSound != null && GameSettings.sound)
        {
            GetComponent<AudioSource>()?.PlayOneShot(dieSound, 1f);
        }
        manager?.Fail(MissionFailure.KilledByPredator);
    }

    private void ShowHealth()
    {
        if (playerHEalthImage != null)
        {
            playerHEalthImage.fillAmount = health / 100f;
        }
    }
}
