using Engine.Core;
using Engine.Samples;

return Runner.Run(args, static (app, options) =>
{
    if (options.scene is not null and not SampleScene.Name)
    {
        Console.Error.WriteLine($"unknown scene: {options.scene}");
        return false;
    }
    SampleScene.Build(app);
    return true;
});
