/*
 * Mirrors the training state held statically in GameTimer onto three bars and labels. Update polls
 * it every frame: it draws progress while a training runs, and switches once to the receive label
 * when one can be collected. The three buttons share OnTraining, which either collects the
 * finished training or starts a new one.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>
/// The training tab: one free 30-minute training at a time. Its bar fills while it runs, its
/// label reads "RECEIVE" when it is done, and its own button collects it.
/// </summary>
public sealed class TrainMneu : Behaviour
{
    public Image strengthFill = null!, staminaFill = null!, healthFill = null!;
    public Label strengthText = null!, staminaText = null!, healthText = null!;
    /// <summary>
    /// Set once Update has shown the receive label and cleared on collection. OnTraining collects
    /// only while it is true.
    /// </summary>
    public bool cangettraing;
    public string receive_str = "完成训练";
    public string strengh_str = "力量训练";
    public string stamina_str = "耐力训练";
    public string health_str = "生命训练";
    public ReceiveTraining? receivetraning;

    /// <summary>
    /// Last progress written to a label, in tenths of a percent; -1 forces the next running frame
    /// to write it.
    /// </summary>
    private int _shownTenths = -1;

    protected override void Awake()
    {
        if (ZorKit.IFEnglish)
        {
            receive_str = "RECEIVE";
            strengh_str = "STRENGTH TRAINING";
            stamina_str = "STAMINA TRAINING";
            health_str = "HEALTH TRAINING";
        }
        // With the flag down and the bars hidden, the first Update restores the right display if a
        // training is already running or waiting to be collected.
        cangettraing = false;
        strengthFill.Transform.LocalScale = Vector3.Zero;
        staminaFill.Transform.LocalScale = Vector3.Zero;
        healthFill.Transform.LocalScale = Vector3.Zero;
        strengthText.Text = strengh_str;
        staminaText.Text = stamina_str;
        healthText.Text = health_str;
    }

    /// <summary>
    /// Strength is the fallback here and in the two lookups below, so a new training type would use
    /// its bar and texts until given its own case.
    /// </summary>
    private Image FillOf(TrainingType t) => t switch
    {
        TrainingType.Stamina => staminaFill,
        TrainingType.Health => healthFill,
        _ => strengthFill,
    };

    private Label TextOf(TrainingType t) => t switch
    {
        TrainingType.Stamina => staminaText,
        TrainingType.Health => healthText,
        _ => strengthText,
    };

    public string NameOf(TrainingType t) => t switch
    {
        TrainingType.Stamina => stamina_str,
        TrainingType.Health => health_str,
        _ => strengh_str,
    };

    protected override void Update()
    {
        if (GameTimer.training)
        {
            var fill = FillOf(GameTimer.type);
            fill.Transform.LocalScale = Vector3.One;
            // The timer holds the time left, so the bar grows as it falls: with a quarter of
            // TrainingSeconds left, amount is 0.75, tenths is 750 and the label reads 75.0
            // percent. The cast prevents whole-number division.
            float amount = 1f - GameTimer.trainingtimer / (float)GameTimer.TrainingSeconds;
            fill.FillAmount = amount;
            int tenths = (int)MathF.Round(amount * 1000f);
            // The bar moves every frame, but the text is rebuilt only when its visible digit can
            // change.
            if (tenths != _shownTenths)
            {
                _shownTenths = tenths;
                TextOf(GameTimer.type).Text = (amount * 100f).ToString("F1", CultureInfo.CurrentCulture) + "%";
            }
        }
        else if (GameTimer.cangettraining && !cangettraing)
        {
            // Blocks this branch until collection, so the receive label is written once per
            // finished training.
            cangettraing = true;
            strengthFill.Transform.LocalScale = Vector3.Zero;
            staminaFill.Transform.LocalScale = Vector3.Zero;
            healthFill.Transform.LocalScale = Vector3.Zero;
            TextOf(GameTimer.type).Text = receive_str;
            // Lets the next training write its label even if it starts at the tenth shown last.
            _shownTenths = -1;
        }
    }

    public void OnStrengthTrainingClick() => OnTraining(TrainingType.Strength, "StrengthTraining");

    public void OnStaminaTrainingClick() => OnTraining(TrainingType.Stamina, "StaminaTraining");

    public void OnHealthTrainingClick() => OnTraining(TrainingType.Health, "healthTraining");

    private void OnTraining(TrainingType t, string eventName)
    {
        // Sent on every press, including those that neither collect nor start anything.
        AnalyticsEvents.Send(AnalyticsEvents.Training(eventName));
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        // Only the button of the finished type collects. While a reward waits, the other two do
        // nothing, because the branch below needs the flag to be false.
        if (cangettraing && GameTimer.type == t)
        {
            cangettraing = false;
            // Update would raise the flag again if GameTimer.cangettraining were still true after
            // this call.
            GameTimer.GetTraining();
            TextOf(t).Text = NameOf(t);
            receivetraning?.Show(t);
        }
        else if (!GameTimer.training && !cangettraing)
        {
            GameTimer.StartTraining(t);
        }
    }
}
