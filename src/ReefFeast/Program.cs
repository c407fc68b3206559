/*
 * Builds the sample scene or starts a game scene by the name in the options; the bot joins only a
 * started game scene.
 */
using Engine.Core;
using Engine.Samples;
using Game.Content.Bot;
using Game.Content.Scenes;

return Runner.Run(args, static (app, options) =>
{
    if (options.scene == SampleScene.Name)
    {
        SampleScene.Build(app);
        return true;
    }
    if (GameScenes.Start(app, options.scene))
    {
        if (options.bot) PlayBot.Start(app);
        return true;
    }
    Console.Error.WriteLine($"unknown scene: {options.scene}");
    return false;
});
